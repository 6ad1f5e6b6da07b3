using System.Threading.RateLimiting;

namespace Skyvault.Rooms;

/// <summary>
/// Counts the joins by code that fail, by account and by address, so that a hidden room cannot be found by trying codes: a
/// wrong code is free only a few times, and then one more may be tried every <see cref="RoomLimits.JoinFailureSeconds"/>.
/// </summary>
internal sealed class JoinGuard(RoomLimits limits) : IDisposable
{
    // Made at the first join by code, so that the settings of a service are read once it runs, and a service that is only
    // ever played alone keeps no timer.
    private PartitionedRateLimiter<RoomPeer>? byAccount;
    private PartitionedRateLimiter<RoomPeer>? byAddress;
    private PartitionedRateLimiter<RoomPeer>? failures;

    /// <summary>Whether the peer may try a code now. Trying costs nothing; only a failure does.</summary>
    public bool MayTry(RoomPeer peer) => Failures.GetStatistics(peer) is not { CurrentAvailablePermits: <= 0 };

    public void CountFailure(RoomPeer peer) => Failures.AttemptAcquire(peer).Dispose();

    /// <summary>Stops the limiters' timers. A service still used after it starts on a count of its own.</summary>
    public void Dispose()
    {
        failures?.Dispose();
        byAccount?.Dispose();
        byAddress?.Dispose();
        (failures, byAccount, byAddress) = (null, null, null);
    }

    private PartitionedRateLimiter<RoomPeer> Failures
    {
        get
        {
            if (failures != null)
                return failures;

            byAccount = PartitionedRateLimiter.Create<RoomPeer, int>(
                peer => Partition(peer.UserId, limits.JoinFailuresPerAccount));
            byAddress = PartitionedRateLimiter.Create<RoomPeer, string>(
                peer => Partition(peer.Address, limits.JoinFailuresPerAddress));
            return failures = PartitionedRateLimiter.CreateChained(byAccount, byAddress);
        }
    }

    /// <summary>A bucket of that many tries, or none at all for 0, which is no limit.</summary>
    private RateLimitPartition<TKey> Partition<TKey>(TKey key, int tries) => tries <= 0
        ? RateLimitPartition.GetNoLimiter(key)
        : RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = tries,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(1, limits.JoinFailureSeconds)),
            QueueLimit = 0,
        });
}
