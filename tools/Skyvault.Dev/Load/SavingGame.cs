namespace Skyvault.Dev;

/// <summary>The process that <see cref="GameKillTrial"/> kills: the game, saving without end and telling what is safe.</summary>
internal static class SavingGame
{
    public const string Argument = "saving-game";

    /// <summary>The title is up, and a first start is about to store the tables and the guest's login.</summary>
    public const string AtTitle = "title";

    /// <summary>Followed by the player's id, coins, copies of the first card, and the number in the preferences.</summary>
    public const string Found = "found";

    /// <summary>Followed by the coins that the server has acknowledged.</summary>
    public const string Saved = "saved";

    /// <summary>Followed by the number that the preferences were written with.</summary>
    public const string Written = "written";

    private const string SerialKey = "serial";

    public static void Run(Uri server, string dataFolder)
    {
        using var game = GameSession.Launch(new SessionOptions { RemoteServer = server, DataFolder = dataFolder });
        game.RunUntil(() => Scenes.Find<MainUI>() != null);
        Console.WriteLine(AtTitle);
        game.SignIn();

        var player = game.Player;
        var card = player.GetCard(player.CurrentDeck[0])!;
        var serial = Prefs.GetInt(SerialKey, 0);
        Console.WriteLine($"{Found} {NetworkManager.Instance.UID} {player.Coin} {card.Exp} {serial}");
        while (game.Errors.Count == 0)
        {
            player.AddCoin(1, CurrencyLocation.NONE);
            card.Exp++;
            player.SaveData(DataType.User | DataType.Card);

            Prefs.SetInt(SerialKey, ++serial);
            Prefs.Save();
            Acknowledge($"{Written} {serial}");
            game.WaitForSaves();
            Acknowledge($"{Saved} {player.Coin}");
        }

        void Acknowledge(string line)
        {
            if (game.Errors.Count == 0)
                Console.WriteLine(line);
        }
    }
}
