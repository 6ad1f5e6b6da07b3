namespace Skyvault.Harness;

/// <summary>The players that the monkey starts from: newcomers, paupers, the rich, and everything between.</summary>
internal static class MonkeyPlayers
{
    public static readonly Language[] Languages = [Language.EN, Language.EN, Language.KR, Language.JP, Language.TC, Language.SC];

    /// <summary>Null for somebody who has never played.</summary>
    public static Veteran? Pick(Random chance) => chance.OneIn(5) ? null : new Veteran
    {
        Trophies = chance.OneOf([0, 30, 450, 1500, 4000, 9000]),
        Coins = chance.OneOf([0, 300, 20_000, 5_000_000]),
        Jewels = chance.OneOf([0, 40, 1_000, 100_000]),
        Crowns = chance.OneOf([0, 45, 2_000]),
        Victories = chance.OneOf([0, 2, 300]),
        Defeats = chance.OneOf([0, 1, 200]),
        OwnsAllCards = chance.OneIn(2),
        CardLevel = chance.OneOf([1, 1, 4, 99]),
        CardCopies = chance.OneOf([0, 3, 60, 9_000]),
        Also = player => GiveHistory(player, chance),
    };

    /// <summary>What it takes for the windows that an hour of play would not bring up.</summary>
    private static void GiveHistory(DataManager player, Random chance)
    {
        player.UserData.wStreak = chance.OneOf([0, 0, 6]);
        player.UserData.panelty = chance.Next(2);
        player.UserTimeData.nReviewT = 0;
        if (chance.OneIn(4))
            player.UserData.gameInfo = new GameInfo(chance.OneOf([GameModeType.PVP, GameModeType.PARTY]), false);
        if (chance.OneIn(3))
            player.UserTimeData.d1Pack = new TimePackage { endTime = (long)NetworkManager.NowSeconds + TimeSpan.SecondsPerDay };
    }
}
