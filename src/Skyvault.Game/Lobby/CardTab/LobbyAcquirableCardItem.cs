namespace Skyvault.Game;

/// <summary>A card that is still to be found, shown in the shade with its grade.</summary>
public sealed class LobbyAcquirableCardItem : LobbyCardItem
{
    private static readonly Color Shade = Color.Hex(0x9aa0c8);

    private Label gradeText = null!;

    public override void Init()
    {
        base.Init();
        face.Background.Color = face.Picture.Color = Shade;
        gradeText.Text = LanguageManager.Instance.GetGradeString(Data.MetaData.grade);
        gradeText.Color = ColorUtil.GetGradeColor(Data.MetaData.grade);
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        Object.On("ui/well").With(gradeText = Caption("", 20).Sized(146, 28).Pin(Anchor.Bottom, 0, 10));
    }
}
