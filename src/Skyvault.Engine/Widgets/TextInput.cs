/*
 * Keeps the settled text in Text and appends the unsettled composition for display only. Typing,
 * pasting and deleting go through Edit, which raises Changed only when the text differs, and the
 * Text setter refreshes the label through Show. The static Focused holds one field at a time;
 * Focus also gives the platform the field's screen area, and disabling the focused field withdraws
 * both.
 */
using System.Text;

namespace Skyvault.Engine;

/// <summary>A line of typed text, shown in a left-aligned label with a caret at its end.</summary>
public sealed class TextInput : Component, IPointerHandler
{
    private const double BlinkPeriod = 1;

    private Image caret = null!;
    private string composition = "";

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    public static TextInput? Focused { get; private set; }

    public required Label Label { get; init; }
    public Label? Placeholder { get; init; }
    public int CharacterLimit { get; set; } = int.MaxValue;
    public bool DigitsOnly { get; set; }

    /// <summary>Whether something lies over the field now, such as a window, which then takes no typing from it.</summary>
    public Func<bool>? IsCovered { get; set; }

    /// <summary>
    /// Without a callback the field counts as uncovered, since null is not true.
    /// </summary>
    internal bool TakesTyping => IsCovered?.Invoke() != true;

    /// <summary>Setting it shows the text without raising <see cref="Changed"/>.</summary>
    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public void Focus()
    {
        Focused = this;
        App.Platform.SetTextInputArea(Object.Box.ScreenRect);
    }

    public void OnPointerDown(PointerEvent pointer) => Focus();

    internal void Type(string typed)
    {
        composition = "";
        var accepted = typed.EnumerateRunes().Where(rune => DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune));
        // The limit counts runes, not UTF-16 units, and drops what comes last: with a limit of 5,
        // "abcd" and a typed "xyz" give "abcdx".
        Edit(Text.EnumerateRunes().Concat(accepted).Take(CharacterLimit));
    }

    internal void Compose(string unsettled)
    {
        composition = unsettled;
        Show();
    }

    internal void Press(Key key)
    {
        // While a composition is open, Backspace would otherwise delete settled text, and Enter
        // would submit without the unsettled part.
        if (composition.Length > 0)
            return;
        if (key == Key.Backspace)
            Edit(Text.EnumerateRunes().SkipLast(1));
        else if (key == Key.Paste)
            Type(App.Platform.Clipboard);
        else if (key == Key.Enter)
            Submitted?.Invoke(Text);
    }

    protected override void OnBuild()
    {
        Object.Box.CatchesPointer = true;
        Label.ReadsMarkup = false;
        Label.Align = Align.Start;
        Label.With(caret = Nodes.Make(new Image { Sprite = Sprite.White }).Sized(3, Label.FontSize).Pin(Anchor.Left));
    }

    protected internal override void OnLateUpdate()
    {
        caret.Color = Label.Color;
        // Lit for the first half of each period: half a second on, half a second off.
        caret.Enabled = Focused == this && Time.RealNow % BlinkPeriod < BlinkPeriod / 2;
        caret.At(Label.DrawnSize.X + 2, 0);
    }

    protected override void OnDisable()
    {
        // Another field may have taken the focus meanwhile, and its area must stay set.
        if (Focused != this)
            return;
        Focused = null;
        App.Platform.SetTextInputArea(null);
    }

    private void Edit(IEnumerable<Rune> runes)
    {
        var before = Text;
        Text = string.Concat(runes);
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void Show()
    {
        Label.Text = Text + composition;
        Placeholder?.Enabled = Label.Text.Length == 0;
    }
}
