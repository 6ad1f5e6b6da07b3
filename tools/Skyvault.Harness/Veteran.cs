using Skyvault.Server;

namespace Skyvault.Harness;

/// <summary>A player past the tutorial who has already been here today, so that the lobby opens no window of its own.</summary>
public sealed record Veteran
{
    public string Name { get; init; } = "Aria";
    public int Trophies { get; init; } = 450;
    public long Coins { get; init; } = 20_000;
    public long Jewels { get; init; } = 1_000;
    public int Crowns { get; init; }
    public int Victories { get; init; } = 12;
    public int Defeats { get; init; } = 8;

    /// <summary>Left out, the starting deck.</summary>
    public IReadOnlyList<CardID>? Deck { get; init; }

    /// <summary>The cards owned besides the starting ones and the deck.</summary>
    public IReadOnlyList<CardID> Cards { get; init; } = [];

    public bool OwnsAllCards { get; init; }

    /// <summary>The level of every owned card, as far as the card goes.</summary>
    public int CardLevel { get; init; } = 1;

    /// <summary>The copies held of every owned card.</summary>
    public int CardCopies { get; init; } = 1;

    /// <summary>Any further change, made before the player is saved.</summary>
    public Action<DataManager>? Also { get; init; }

    internal void ApplyTo(DataManager player)
    {
        SetProfile(player);
        SetCards(player);
        SetCalendar(player);
        player.AddCoin(Coins - player.Coin, CurrencyLocation.NONE);
        player.AddJewel(Jewels - player.Jewel, CurrencyLocation.NONE);
        player.AddCrown(Crowns - player.Crown);
        Also?.Invoke(player);
        MissionManager.Instance.UpdateMission();
        player.SaveData(DataType.All);
    }

    private void SetProfile(DataManager player)
    {
        var user = player.UserData;
        user.tuto = 1;
        user.nickName = Name;
        user.nVersion = StringConst.VERSION;
        user.trophy = user.bTrophy = Trophies;
        user.rank = user.bRank = SpecDataManager.Instance.Leagues.First(league => Trophies <= league.trophy).rank;
        user.weeklyGKey = player.GetWeeklyGroup().ToString();
        (user.victory, user.defeat, user.pvpC) = (Victories, Defeats, Victories + Defeats);
        user.party = player.GetIntConfig(ConfigType.party_max_count);
    }

    private void SetCards(DataManager player)
    {
        if (Deck != null)
            player.UserData.deck1 = [.. Deck.Select(card => (int)card)];
        foreach (var card in player.CardDatas)
        {
            if (!OwnsAllCards && !card.Acquired && !player.CurrentDeck.Contains(card.id) && !Cards.Contains((CardID)card.id))
                continue;
            card.Lv = Math.Min(CardLevel, card.MetaData.max_level - card.MetaData.base_level);
            card.Exp = CardCopies;
        }
    }

    private static void SetCalendar(DataManager player)
    {
        var time = player.UserTimeData;
        time.latLogin = NetworkManager.NowDays;
        time.accLogin = time.attDay = 1;
        time.bAttR = true;
        time.nReviewT = long.MaxValue;
        time.latWeekIndex = time.lastRWeek = RankingCalendar.WeekOf(NetworkManager.UtcNow);
        time.dateNumber = RankingCalendar.DayOf(NetworkManager.UtcNow);
        player.SpecialShopData.finishTime = (long)NetworkManager.NowSeconds;
    }
}
