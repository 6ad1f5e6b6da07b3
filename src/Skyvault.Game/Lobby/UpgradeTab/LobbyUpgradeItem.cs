/*
 * Shows one upgrade as a tile with its level, its lock and a description that opens on a tap.
 * OnBuild creates the parts with the level and value still blank, and InitData fills them from the
 * data the tile was given. The tile does not notice changes by itself: its parent calls InitData
 * after a purchase and ShowUpgrade on the tile whose level rose. A tap also goes through the
 * parent, so that opening one description closes the others.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>An account upgrade and its level. A tap turns it over to tell what it does.</summary>
public sealed class LobbyUpgradeItem(LobbyUpgradeContent parent, UpgradeData data) : Component
{
    private static readonly Color LockedShade = new(0.35f, 0.38f, 0.6f, 0.8f);

    private Image picture = null!, glow = null!, levelObj = null!, levelImage = null!, descObj = null!;
    private Label levelText = null!, descValueText = null!;
    private SceneObject lockedObj = null!;
    private ParticleEmitter upFx = null!;
    private Animator upAnimation = null!;

    public UpgradeID ID => (UpgradeID)data.id;

    /// <summary>
    /// PERCENT values are stored as fractions: 0.25 becomes 25%. The other types are only rounded.
    /// </summary>
    public static string GetValueText(ValueType type, float value) => type switch
    {
        ValueType.PERCENT => Whole(value * 100) + "%",
        ValueType.TIME => Whole(value) + LanguageManager.Instance.GetSecText(),
        _ => Whole(value),
    };

    public void InitData()
    {
        var isLocked = DataManager.Instance.UserData.level < data.MetaData.limit;
        levelText.Text = $"{data.lv}/{data.Max}";
        // The cast prevents whole-number division, which would leave the bar empty until the last
        // level: 3 of 10 must give 0.3, not 0.
        levelImage.FillAmount = data.lv / (float)data.Max;
        levelObj.SetActive(!isLocked);
        glow.SetActive(!isLocked);
        lockedObj.SetActive(isLocked);
        picture.Color = isLocked ? LockedShade : Color.White;
        Object.Require<Image>().Sprite = Sprites.Get(isLocked ? "ui/well" : "ui/panel");
        descValueText.Text = GetValueText(data.MetaData.value_type, data.Value);
    }

    public void OnClickItem()
    {
        PlayClick();
        // Has to be read before HideAllDesc, which closes this tile too; read later it would be
        // false, and a tap could never close an open description.
        var wasOpen = descObj.Object.ActiveSelf;
        parent.HideAllDesc();
        ShowDesc(!wasOpen);
    }

    public void ShowDesc(bool show) => descObj.SetActive(show);

    public void ShowUpgrade()
    {
        upFx.Play();
        upAnimation.Play();
    }

    protected override void OnBuild()
    {
        var row = data.MetaData;
        // The description keeps 76 free at its bottom edge because the value there takes up 22 +
        // 50 = 72.
        Object.Sized(0).On("ui/panel").With(
                glow = Icon("ui/glow", 190).Tinted(Palette.Blue.WithAlpha(0.5f)).At(0, 40),
                picture = Icon(116).At(0, 40),
                Caption(row.GetName(), 24).Sized(196, 34).At(0, -40),
                levelObj = GaugeBar(Tone.Gold, 176, 32, out levelImage, out levelText).At(0, -78),
                lockedObj = Overlay(
                    Icon("icons/lock", 58).At(38, 12),
                    Caption($"{TextOf(LanguageID.COMMON_LEVEL)} {row.limit}", 24).Tinted(Palette.Gold).At(0, -78)),
                descObj = Plate("ui/panel_gold", 0, 0,
                        Paragraph(row.GetDesc(), 23).Tinted(Palette.Ink).Fill(new Insets(18, 16, 18, 76)),
                        descValueText = Caption("", 38).Sized(184, 50).Pin(Anchor.Bottom, 0, 22))
                    .Fill().PoppingIn(0.2f).Hidden(),
                upFx = StarBurst(150).At(0, 40))
            .Tappable(OnClickItem);
        picture.Sprite = Sprites.Find($"icons/upgrade_{data.id}");
        // The curve ends at 1, so the picture is back at its normal size after each play.
        var swell = new Clip("upgrade", 0.6f).Scale(picture, Curve.Through(1, 1.5f, 0.9f, 1.1f, 1));
        // With PlayOnEnable off, the swell waits for ShowUpgrade and does not run when the tile
        // appears.
        upAnimation = picture.Object.Add(new Animator(swell) { PlayOnEnable = false, UsesRealTime = true });
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
