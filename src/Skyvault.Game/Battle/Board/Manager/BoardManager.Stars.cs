namespace Skyvault.Game;

// Stars, kill points and the in-battle upgrades that stars buy.
public sealed partial class BoardManager
{
    /// <summary>What it costs to raise a deck card from in-battle level 1, 2, 3 and 4.</summary>
    public static readonly IReadOnlyList<int> UpgradePriceList = [100, 200, 400, 800];

    public int Star { get; private set; } = DefaultStartStar;

    public int KillPoint { get; private set; }

    /// <summary>The draws paid for so far.</summary>
    public int DrawCount { get; private set; }

    public int DrawPrice => NumberUtil.GetDrawPrice(DrawCount);

    /// <summary>The stars pay for the next draw, which a player must have before asking for one.</summary>
    public bool CanPayDraw => Star >= DrawPrice;

    public void AddDrawCount()
    {
        DrawCount++;
        if (BoardType == BoardType.OWN)
            InGameUI.Instance.ShowDrawn();
    }

    /// <summary>
    /// A mirror pays for a draw that its owner paid for when it asked. It counts the draw as the owner did and pays the price
    /// the owner paid, not the next price that the event carries: the computer may yet take the board over, and then these
    /// are the stars it has and the prices it pays.
    /// </summary>
    public void CountMirrorDraw()
    {
        if (BoardType != BoardType.OTHER)
            return;

        var price = DrawPrice;
        DrawCount++;
        UseStar(price);
    }

    public void UseStar(int amount)
    {
        Star -= amount;
        if (BoardType == BoardType.OWN)
            InGameUI.Instance.UpdateStar();
    }

    public void AddStar(int amount)
    {
        Star += amount;
        InGameUI.Instance.UpdateStar();
    }

    public void AddKillPoint(int amount)
    {
        KillPoint += amount;
        if (GameManager.Instance.IsPartyMode || GameManager.Instance.IsSingleChallengeMode)
            InGameUI.Instance.UpdateKillPoint();
    }

    public void ResetKillPoint() => KillPoint = 0;

    /// <summary>Lets every Sun card add its share to a kill's reward; false when there is none.</summary>
    public bool AddSunStarPoint(int reward)
    {
        var hasSun = false;
        foreach (var card in Cards)
        {
            if (card is InGameCardSunshine sun)
            {
                sun.AddStar(reward);
                hasSun = true;
            }
        }
        return hasSun;
    }

    public bool RequestInGameCardUpgrade(int cardId, int inGameLv, int price)
    {
        if (Star < price)
            return false;

        UseStar(price);
        Raise(new UpgradeCardEvent(ID, cardId, inGameLv, price));
        return true;
    }

    public void CardUpgrade(int id, int inGameLv)
    {
        var kind = (CardID)id;
        FindDeckCard(kind)?.inGameLv = inGameLv;
        foreach (var card in Cards)
        {
            if (card.Kind != kind)
                continue;

            card.UpgradeInGameLv(inGameLv);
            card.ResettingBuff();
        }
        ResettingInstalled();
    }

    /// <summary>A sword lasts as long as its card, and would otherwise keep the damage it was made with.</summary>
    public void ResettingInstalled()
    {
        foreach (var installed in InstalledObjects)
        {
            if (GetCard(installed.CardID) is InGameCardLightSword owner)
                installed.SetDamageData(owner.Data, BattleDataManager.Instance.GetNormalDamageDataNotCritical(ID, owner.Data));
        }
    }
}
