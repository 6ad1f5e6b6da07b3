using System.Threading.RateLimiting;

namespace Skyvault.Rooms;

/// <summary>
/// Counts what tells a stranger whether a room code is taken, by account and by address, so that a hidden room cannot be
/// found by trying codes: a join by a wrong code, and every room made, for making one under a taken code is refused as
/// taken. Each is free only a few times, and then comes back slowly.
/// </summary>
internal sealed class CodeGuard(RoomLimits limits) : IDisposable
{
    // Made at first use, so that the settings of a service are read once it runs, and a service that is only ever played
    // alone keeps no timer.
    private Guard? failures;
    private Guard? creations;

    /// <summary>Whether the peer may try a code now. Trying costs nothing; only a failure does.</summary>
    public bool MayTry(RoomPeer peer) => Failures.Limiter.GetStatistics(peer) is not { CurrentAvailablePermits: <= 0 };

    public void CountFailure(RoomPeer peer) => Failures.Limiter.AttemptAcquire(peer).Dispose();

    /// <summary>
    /// Takes one room made, whether or not its code turns out to be free: a free code tells a prober as much as a taken
    /// one. False when the account or the address has made too many of late.
    /// </summary>
    public bool MayCreate(RoomPeer peer)
    {
        using var lease = Creations.Limiter.AttemptAcquire(peer);
        return lease.IsAcquired;
    }

    /// <summary>Stops the limiters' timers. A service still used after it starts on a count of its own.</summary>
    public void Dispose()
    {
        failures?.Dispose();
        creations?.Dispose();
        (failures, creations) = (null, null);
    }

    private Guard Failures => failures ??= new Guard(
        (limits.JoinFailuresPerAccount, limits.JoinFailureSeconds), (limits.JoinFailuresPerAddress, limits.JoinFailureSeconds));

    private Guard Creations => creations ??= new Guard(
        (limits.NewRoomsPerAccount, limits.NewRoomAccountSeconds), (limits.NewRoomsPerAddress, limits.NewRoomAddressSeconds));

    /// <summary>One bucket an account and one an address, both of which a count takes from.</summary>
    private sealed class Guard : IDisposable
    {
        private readonly PartitionedRateLimiter<RoomPeer> byAccount;
        private readonly PartitionedRateLimiter<RoomPeer> byAddress;

        public Guard((int Tries, int Seconds) perAccount, (int Tries, int Seconds) perAddress)
        {
            byAccount = PartitionedRateLimiter.Create<RoomPeer, int>(peer => Partition(peer.UserId, perAccount));
            byAddress = PartitionedRateLimiter.Create<RoomPeer, string>(peer => Partition(peer.Address, perAddress));
            Limiter = PartitionedRateLimiter.CreateChained(byAccount, byAddress);
        }

        public PartitionedRateLimiter<RoomPeer> Limiter { get; }

        public void Dispose()
        {
            Limiter.Dispose();
            byAccount.Dispose();
            byAddress.Dispose();
        }

        /// <summary>A bucket of that many tries that gains one every so many seconds, or none for 0, which is no limit.</summary>
        private static RateLimitPartition<TKey> Partition<TKey>(TKey key, (int Tries, int Seconds) limit) => limit.Tries <= 0
            ? RateLimitPartition.GetNoLimiter(key)
            : RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = limit.Tries,
                TokensPerPeriod = 1,
                ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(1, limit.Seconds)),
                QueueLimit = 0,
            });
    }
}
