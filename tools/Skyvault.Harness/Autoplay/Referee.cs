namespace Skyvault.Harness;

/// <summary>Watches a battle frame by frame for cards and enemies that have got stuck, and takes its fingerprint.</summary>
public sealed class Referee(params BoardManager[] boards)
{
    /// <summary>A lock holds for 10 s, and its shot has to get there first.</summary>
    private const double LongestLock = 11;
    private const double LongestOutOfReach = 5;
    private const uint DigestPrime = 16777619;

    private readonly Dictionary<(int Board, int Card), (double Since, int Locks)> lockedCards = [];
    private readonly Dictionary<EnemyData, double> unreachableSince = [];
    private readonly HashSet<EnemyData> swallowed = [];

    public HashSet<string> Faults { get; } = [];
    public bool SawBoss { get; private set; }
    public uint Fingerprint { get; private set; }

    public void Watch()
    {
        foreach (var board in boards)
        {
            Digest(board.Star);
            for (var i = 0; i < board.Cards.Count; i++)
                Watch(board.Cards[i]);
            for (var i = 0; i < board.Enemies.Count; i++)
                Watch(board.Enemies[i]);
        }
    }

    private void Watch(InGameCard card)
    {
        Digest((int)card.Kind * card.Step);
        var key = (card.BoardID, card.CardID);
        if (!card.IsCardLocked)
        {
            lockedCards.Remove(key);
            return;
        }

        var locks = card.LockCount;
        var since = lockedCards.TryGetValue(key, out var known) && locks <= known.Locks ? known.Since : Time.Now;
        lockedCards[key] = (since, locks);
        if (Time.Now - since > LongestLock)
            Faults.Add($"{card.Kind} {card.CardID} stayed locked over {LongestLock} s after its last lock.");
    }

    private void Watch(Enemy enemy)
    {
        Digest(enemy.HP);
        SawBoss |= enemy.IsBoss;

        // A hole takes only what can be attacked, but may do so in the very frame in which a teleport lets go.
        var isJustSwallowed = enemy.IsBlackHoling && swallowed.Add(enemy.Data);
        if (enemy.CanAttack || enemy.NetsAttached != null || isJustSwallowed)
        {
            unreachableSince.Remove(enemy.Data);
        }
        else if (!unreachableSince.TryAdd(enemy.Data, Time.Now) && Time.Now - unreachableSince[enemy.Data] > LongestOutOfReach)
        {
            Faults.Add($"Enemy {enemy.Data.number} stayed {StateOf(enemy)} over {LongestOutOfReach} s.");
        }
    }

    private static string StateOf(Enemy enemy) => enemy switch
    {
        { IsAlive: false } => "dead",
        { IsTeleporting: true } => "in a teleport",
        { IsBlackHoling: true } => "in a black hole",
        { IsMeteorTarget: true } => "under a meteor",
        { IsSpawning: true } => "in its portal",
        _ => "out of reach",
    };

    private void Digest(int value) => Fingerprint = (Fingerprint ^ (uint)value) * DigestPrime;
}
