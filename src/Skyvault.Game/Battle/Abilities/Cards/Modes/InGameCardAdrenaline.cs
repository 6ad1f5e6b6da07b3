/*
 * Decides in Init, from the enemy count rate, whether the card starts changed. After that
 * FrenzyCard runs the attack with damage that depends on IsChanged, while Show keeps the extra
 * picture in step with that state.
 */
namespace Skyvault.Game;

/// <summary>Hits harder the fuller its board is, and rages when the board is nearly lost.</summary>
public sealed class InGameCardAdrenaline() : FrenzyCard(Game.CardID.Adrenaline, Hues.Blood)
{
    private const float RageBeginsAbove = 0.70f;
    private const float RageLastsAbove = 0.65f;

    private SceneObject adrenalineEffect = null!;

    public override void Init(InGameCardData data, int cardID, int boardID)
    {
        base.Init(data, cardID, boardID);
        // A board that is already raging has the lower bar: at a rate of 0.68 a new card is
        // switched to changed there, but left as it is on a calm board.
        var threshold = Board.GameBoard.AdrenalineIsChanged ? RageLastsAbove : RageBeginsAbove;
        if (InGameManager.Instance.GetEnemyCountRate(boardID) > threshold)
            SetCardStatus(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        adrenalineEffect = Fx.Picture("attached_10319").Breathing(0.05f, 0.3f).Hidden().Object;
        Body.With(adrenalineEffect);
        adrenalineEffect.SetSiblingIndex(0);
    }

    protected override void Show(bool isChanged)
    {
        base.Show(isChanged);
        adrenalineEffect.SetActive(isChanged);
    }

    protected override DamageData RollFrenzyDamage() =>
        BattleDataManager.Instance.GetAdrenalineDamageData(BoardID, Data, IsChanged);
}
