/*
 * Shows a lost duel with the trophy figure from the battle's record in red. ShowPopup stores the
 * window in Instance, through which UpdateOpenAgainState in the base class reaches it when the
 * rematch state changes. Show runs PresentDuel for the players and the rematch controls, and then
 * fills in the figure.
 */
namespace Skyvault.Game;

/// <summary>A lost duel, and the trophies it has cost.</summary>
public sealed class ResultPvpLostPop : ResultPvpPop
{
    private Label trophyText = null!;

    public static ResultPvpLostPop? Instance { get => GetSingle<ResultPvpLostPop>(); private set => SetSingle(value); }

    public static ResultPvpLostPop ShowPopup()
    {
        Instance = GetInstantiateComponent<ResultPvpLostPop>();
        Instance.Show();
        return Instance;
    }

    public void Show()
    {
        PresentDuel();
        // Without a record of the battle the figure is 0.
        trophyText.SetNumber(User.gameInfo?.trophy ?? 0);
        trophyText.Color = Palette.Red;
    }

    protected override INode Layout() =>
        Podium("packs/result_lose", Tone.Red, LanguageID.INGAME_TEXT_RESULT_LOSE, CloseBtnObj,
            Duellists(), Well(Total("icons/trophy", out trophyText)), Buttons());
}
