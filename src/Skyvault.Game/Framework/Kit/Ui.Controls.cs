/*
 * Builds the controls that take input: buttons, tabs, switches, check boxes, sliders and text
 * fields. Each factory composes images and labels from the rest of the kit, then adds the
 * component that reacts and hands it the parts it drives, such as a fill, a knob or the objects of
 * two states. The button factories all end in Tappable, which attaches the handler, and tinted
 * sprites get their names from SpriteOf.
 */
namespace Skyvault.Game;

public static partial class Ui
{
    private const float ButtonWidth = 240;
    private const float ButtonHeight = 88;
    private const float ButtonTextSize = 34;

    /// <summary>A glossy button whose content stands in a row on its face. Its handler plays the sound.</summary>
    public static UEButton PushButton(Tone tone, Action onClick, params ReadOnlySpan<INode?> content) =>
        Row(content).Gap(8).Padded(new Insets(14, 6, 14, 16)).On(SpriteOf("button", tone)).Sized(ButtonWidth, ButtonHeight)
            .Tappable(onClick, UEReactionType.Jelly);

    public static UEButton PushButton(Tone tone, Action onClick, LanguageID caption, float size = ButtonTextSize) =>
        PushButton(tone, onClick, Caption(caption, size));

    /// <summary>
    /// The label is assigned while the arguments are evaluated, so the caller receives the very one
    /// on the button; it starts empty and its text is set later.
    /// </summary>
    public static UEButton PushButton(Tone tone, Action onClick, out Label caption, float size = ButtonTextSize) =>
        PushButton(tone, onClick, caption = Caption("", size));

    /// <summary>One of two large buttons side by side, with a picture over its caption.</summary>
    public static UEButton ChoiceButton(Tone tone, string icon, LanguageID caption, Action onClick) =>
        PushButton(tone, onClick, Column(Icon(icon, 84), Caption(caption, 30).Wide(264)).Gap(4)).Sized(296, 176);

    /// <summary>
    /// The plate is 4 taller than it is wide and the icon sits off centre: a size of 72 gives a 72
    /// by 76 plate and a 43.2 icon moved by 5.76.
    /// </summary>
    public static UEButton IconButton(Tone tone, string icon, Action onClick, float size = 72) =>
        Plate(SpriteOf("button", tone), size, size + 4, Icon(icon, size * 0.6f).At(0, size * 0.08f))
            .Tappable(onClick, UEReactionType.Jelly);

    /// <summary>Makes any box a button that swells under the finger.</summary>
    public static UEButton Tappable(this INode node, Action onClick, UEReactionType reaction = UEReactionType.Punch)
    {
        var button = node.Object.Add(new UEButton { ReactionType = reaction });
        button.Clicked += onClick;
        return button;
    }

    /// <summary>
    /// Needs an Image on the button's own object, which PushButton and IconButton put there; a
    /// plain box made tappable may have none.
    /// </summary>
    public static void SetTone(this UEButton button, Tone tone) =>
        button.Object.Require<Image>().Sprite = Sprites.Get(SpriteOf("button", tone));

    public static UETabButton Tab(int index, string caption, UETabEvent onTab, float width = 180, float height = 60)
    {
        // Each state carries its own copy of the caption, so changing the text later means
        // changing both labels.
        var selected = Art("ui/tab_on").Fill().With(Caption(caption, 26).Fill(new Insets(10, 4)));
        var unselected = Art("ui/tab_off").Fill().With(Note(caption, 26).Fill(new Insets(10, 4)));
        var tab = Frame(width, height, unselected, selected).Solid()
            .Add(new UETabButton { index = index, enabledObj = selected.Object, disabledObj = unselected.Object });
        tab.onTab += onTab;
        return tab;
    }

    public static UESwitchButton Switch(UESwitchEvent onSwitch)
    {
        var (on, off) = (Icon("ui/switch_on"), Icon("ui/switch_off"));
        var control = Frame(104, 56, off, on).Solid()
            .Add(new UESwitchButton { enabledObj = on.Object, disabledObj = off.Object });
        control.onSwitch += onSwitch;
        return control;
    }

    public static Toggle CheckBox(Label caption)
    {
        // The mark is a child of the box, not of the row, so it lies over the box and takes no
        // room beside the caption.
        var mark = Icon("ui/check_mark");
        return Row(Icon("ui/check_box").With(mark), caption).Object.Add(new Toggle { Mark = mark.Object });
    }

    public static Slider SliderBar(float width, Action<float> onChange)
    {
        // The frame is 56 high around a track of 28, which leaves the knob room to stand out above
        // and below.
        var track = GaugeBar(Tone.Blue, width, 28, out var fill);
        var knob = Icon("ui/knob");
        var slider = Frame(width, 56, track.FillX(), knob).Add(new Slider { Fill = fill, Knob = knob.Object });
        slider.Changed += onChange;
        return slider;
    }

    public static TextInput InputField(float width, string placeholder, int characterLimit, bool digitsOnly = false)
    {
        var inside = new Insets(20, 8);
        var (typed, hint) = (Caption("", 32).Fill(inside), Note(placeholder, 26).Aligned(Align.Start).Fill(inside));
        var field = Plate("ui/input", width, 76, hint, typed).Object
            .Add(new TextInput { Label = typed, Placeholder = hint, CharacterLimit = characterLimit, DigitsOnly = digitsOnly });
        // Set after creation because the check refers to the finished field. It is evaluated at
        // each call, so a popup opened later counts too.
        field.IsCovered = () => UEPopup.IsCovered(field.Object);
        return field;
    }

    /// <summary>
    /// For example, "button" with Tone.Gold gives "ui/button_gold". Renaming a tone therefore
    /// changes which sprites are looked up, and a new tone needs a sprite for each widget it is
    /// used with.
    /// </summary>
    private static string SpriteOf(string widget, Tone tone) => $"ui/{widget}_{tone.ToString().ToLowerInvariant()}";

    /// <summary>The sound of a tap that was taken.</summary>
    public static void PlayClick() => SoundManager.Instance?.PlayButtonClick();
}
