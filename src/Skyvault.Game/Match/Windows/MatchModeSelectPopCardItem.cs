namespace Skyvault.Game;

/// <summary>A deck card of the mode window. Choosing to change it leaves that window for the card tab.</summary>
public sealed class MatchModeSelectPopCardItem(MatchModeSelectPop pop) : LobbyCard(width: 106)
{
    public override void OnClickCard()
    {
        PlayClick();
        CardInfoPop.ShowPopup(Data, pop.Hide).SetOnCompleteHide(Init);
    }
}
