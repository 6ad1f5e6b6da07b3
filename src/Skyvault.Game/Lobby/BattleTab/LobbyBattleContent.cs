namespace Skyvault.Game;

/// <summary>The page on which the lobby opens.</summary>
public sealed class LobbyBattleContent : LobbyPage
{
    private readonly Image island = Icon(440);

    public SceneObject CrownIcon => island.Object;

    public override void Init() => Refresh();

    public override void Refresh() => island.Sprite = ImageManager.Instance.GetTierFieldSprite(DataManager.Instance.GetMyTier());

    public void ShowAddCrown(int value) => Refresh();

    protected override void OnBuild() => Object.With(island.Bobbing());
}
