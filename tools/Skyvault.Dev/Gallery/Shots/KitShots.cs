/*
 * Lays out the interface kit in two bare scenes without a game: one window of widgets and one of
 * sample texts. Widgets and Sample build the contents, and Show puts them in the same window frame
 * over a dimmed sky, spawns the canvas and lets it run for a second. The buttons and switches get
 * handlers that do nothing, since only their looks matter here.
 */
namespace Skyvault.Dev;

/// <summary>Every widget of the kit, and text in all five languages.</summary>
internal sealed class KitShots : Shots
{
    /// <summary>
    /// Script is both the font's language and the ending of its family name, so it must match an
    /// installed family such as Noto Sans CJK KR. The English sample uses KR as well.
    /// </summary>
    private static readonly (string Script, string Title, string Text)[] Samples =
    [
        ("KR", "Fire", "Hurls a fireball that also scorches every enemy close to its target."),
        ("KR", "불꽃", "화염구를 던져 대상과 그 주변에 있는 모든 적을 함께 불태웁니다."),
        ("JP", "ファイア", "火の玉を投げつけ、ターゲットの近くにいる敵もまとめて焼き払う。"),
        ("TC", "火焰", "擲出一顆火球，同時灼燒目標與附近的所有敵人，造成範圍傷害。"),
        ("SC", "火焰", "掷出一颗火球，同时灼烧目标与附近的所有敌人，造成范围伤害。"),
    ];

    public KitShots()
    {
        BareShot("kit-widgets", host => Show(host, "Widgets", Widgets()));
        BareShot("kit-languages", host => Show(host, "Languages", [.. Samples.Select(Sample)]));
    }

    private static void Show(Driver driver, string title, INode[] content)
    {
        // The wash is added between the sky and the window, so it dims the scenery and not the
        // widgets.
        var window = WindowFrame(660, Caption(title, 44), IconButton(Tone.Red, "icons/close", Nothing, 64), content);
        Make<Canvas>().With(Art("scenery/sky"), Wash(Palette.Dimmer.WithAlpha(0.7f)), window).Object.Spawn();
        driver.Run(1);
    }

    private static INode[] Widgets()
    {
        // The factories hand back their inner labels and fills through out parameters, because the
        // returned nodes are filled with values only after they are built.
        var ribbon = Ribbon(Tone.Red, 400, out var heading);
        var coins = Pill("icons/coin", 190, out var coinCount);
        var jewels = Pill("icons/jewel", 150, out var jewelCount);
        // The fill and its label are set separately and have to agree: 0.7 goes with 14/20.
        var gauge = GaugeBar(Tone.Green, 280, 36, out var fill, out var progress);
        var (price, badge) = (Amount("icons/coin", out var cost), Badge(out var count));
        (heading.Text, coinCount.Text, jewelCount.Text) = ("Victory", Grouped(12480), "365");
        (fill.FillAmount, progress.Text, cost.Text, count.Text) = (0.7f, "14/20", "400", "12");

        // Tabs compare their own Index with 0, so exactly the first of the four is selected.
        var tabs = Enumerable.Range(0, 4).Select(index => Tab(index, $"PW {index + 1}", _ => { }, width: 130)).ToArray();
        Array.ForEach(tabs, tab => tab.SetSelected(tab.Index == 0));
        // This switch is turned on below, while the one in the panel is left as created, so the
        // two can be compared.
        var (on, slider, typed) = (Switch(_ => { }), SliderBar(260, _ => { }), InputField(280, "", 16));
        on.SetOnOff(true);
        (slider.Value, typed.Text) = (0.4f, "Juniper");

        // The array order is the order of the rows in the window.
        return
        [
            ribbon,
            Row(coins, jewels, Icon("chests/chest_80002", 96).With(Sticker(Caption("NEW", 20)).At(40, 36))).Gap(36),
            Row(gauge, slider).Gap(30),
            Row(tabs),
            Panel(Row(on, Switch(_ => { }), CheckBox(Caption("Remember me", 26))).Gap(24)),
            Row(typed, InputField(280, "Room number", 6)),
            Well(Paragraph("Running text wraps in its well, with a <color=#ffd95e>word in gold</color> where it matters."),
                Note("A note is quieter.")),
            Row(
                IconButton(Tone.Blue, "icons/gear", Nothing).With(Badge()),
                IconButton(Tone.Purple, "icons/mail", Nothing).With(badge),
                PushButton(Tone.Grey, Nothing, Caption("LOCKED", 30)).Wide(180),
                PushButton(Tone.Red, Nothing, Caption("LEAVE", 30)).Wide(180)).Gap(22),
            Row(PushButton(Tone.Green, Nothing, price).Wide(280), PushButton(Tone.Gold, Nothing, Caption("USE", 40)).Wide(280)),
        ];
    }

    /// <summary>
    /// Title and text share one font, which names Dosis first and the script's CJK family second.
    /// The Chinese samples share the title 火焰, so a wrong script would show only in the shapes of
    /// the glyphs.
    /// </summary>
    private static INode Sample((string Script, string Title, string Text) sample)
    {
        var (title, text) = (Caption(sample.Title, 36), Paragraph(sample.Text));
        title.Font = text.Font = new Font(sample.Script, "Dosis", $"Noto Sans CJK {sample.Script}");
        return Well(title, text);
    }

    private static void Nothing() { }
}
