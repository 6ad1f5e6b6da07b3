namespace Skyvault.Game;

public static partial class Ui
{
    /// <summary>A track with a fill, whose <see cref="Image.FillAmount"/> is the progress.</summary>
    public static Image GaugeBar(Tone tone, float width, float height, out Image fill) =>
        Plate("ui/gauge_track", width, height, fill = Art(SpriteOf("gauge", tone)).Fill(4));

    public static Image GaugeBar(Tone tone, float width, float height, out Image fill, out Label text) =>
        GaugeBar(tone, width, height, out fill).With(text = Caption("", MathF.Max(19, height * 0.72f)).Fill(new Insets(10, -4)));

    /// <summary>Dresses a box as a figure in a well: the icon at its left, the title above, the value and a gain below.</summary>
    public static T StatTile<T>(this T tile, Image icon, Label title, out Label value, out Label gain) where T : INode =>
        tile.On("ui/well").With(
            icon.CenterOn(Anchor.Left, 34),
            title.Aligned(Align.Start).Fill(new Insets(66, 6, 10, 44)),
            Row(value = Caption("", 30), Spacer(), gain = Caption("", 24).Tinted(Palette.Green))
                .Gap(2).Fill(new Insets(64, 32, 12, 6)));

    /// <summary>A dark capsule with a balance and, over its left end, the currency.</summary>
    public static Image Pill(string icon, float width, out Label amount) =>
        Plate("ui/pill", width, 44,
            amount = Caption("", 26).Aligned(Align.End).Fill(new Insets(48, 0, 16, 0)),
            Icon(icon, 54).CenterOn(Anchor.Left, 18));

    /// <summary>A capsule that counts down to a moment on the server's clock.</summary>
    public static Image TimeLeft(Func<DateTime> end)
    {
        var pill = Pill("icons/clock", 190, out var time);
        time.Aligned(Align.Center).Having(new RunningCountdown(end));
        return pill;
    }

    /// <summary>An icon with a number beside it: a price or a reward.</summary>
    public static RowLayout Amount(string icon, out Label amount, float size = CaptionSize) =>
        Row(Icon(icon, size * 1.3f), amount = Caption("", size)).Gap(5);

    /// <summary>The red dot on the top right corner of whatever wants attention.</summary>
    public static Image Badge() => Icon("ui/badge").CenterOn(Anchor.TopRight, -6, -6).Pulsing();

    public static RowLayout Badge(out Label count) =>
        Row(count = Caption("", 20)).Padded(11, 3).On("ui/badge").CenterOn(Anchor.TopRight, -8, -8);

    /// <summary>A tilted sticker: new, sale, best value.</summary>
    public static RowLayout Sticker(Label text) => Row(text).Padded(new Insets(16, 6, 16, 10)).On("ui/tag").Rotated(8).Floating();

    /// <summary>A title on a ribbon, in gold, red, blue or green.</summary>
    public static Image Ribbon(Tone tone, float width, out Label title) =>
        Plate(SpriteOf("ribbon", tone), width, 88, title = Caption("", 38).Fill(new Insets(56, 8, 56, 22)));

    public static Image Ribbon(Tone tone, float width, string title)
    {
        var ribbon = Ribbon(tone, width, out var label);
        label.Text = title;
        return ribbon;
    }

    /// <summary>The frame of a window: a title band, perhaps a close button, and a column that grows with its content.</summary>
    public static ColumnLayout WindowFrame(
        float width, Label title, UEButton? closeButton, params ReadOnlySpan<INode?> content) =>
        Column(
            Plate("ui/window_header", 0, 84, title.Fill(new Insets(closeButton == null ? 20 : 72, 8)))
                .FillX(7, 7).Pin(Anchor.Top, 0, -7))
            .With(content)
            .With(closeButton?.CenterOn(Anchor.TopRight, -34, -32))
            .Gap(18).Padded(new Insets(28, 114, 28, 42)).Wide(width).On("ui/window").Solid();
}
