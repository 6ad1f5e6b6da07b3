namespace Skyvault.Server;

/// <summary>
/// What one address or one account may take of the server, set under <c>limits:</c>. The defaults are far above what a
/// player does, and far below what a script does. They are read once, at the start.
/// </summary>
public sealed class ServerLimits
{
    /// <summary>New accounts that one address may create at once; it then gets <see cref="NewAccountsPerHour"/>.</summary>
    public int NewAccountBurst { get; set; } = 20;

    /// <summary>A household or a café makes a few a day; a script thousands a minute.</summary>
    public int NewAccountsPerHour { get; set; } = 20;

    /// <summary>Battle logs that one account may send at once; the game sends one when a battle ends.</summary>
    public int BattleLogBurst { get; set; } = 20;

    /// <summary>The shortest battle takes over a minute, so a player never sends this many.</summary>
    public int BattleLogsPerHour { get; set; } = 120;

    /// <summary>A battle log is a few hundred bytes: the decks, the mode and the result.</summary>
    public int MaxBattleLogBytes { get; set; } = 16 * 1024;
}
