using System.Collections.Concurrent;
using System.Data.Common;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>The open sockets of the hub, each of which lasts only as long as the token it opened with.</summary>
internal sealed class HubPeers(PlayerGate gate, ILogger log)
{
    /// <summary>The accounts are looked up this many at a time, which keeps each query's parameters few.</summary>
    private const int CheckBatch = 500;

    private readonly ConcurrentDictionary<HubPeer, byte> open = [];

    public void Add(HubPeer peer) => open.TryAdd(peer, 0);

    public void Remove(HubPeer peer) => open.TryRemove(peer, out _);

    /// <summary>Ends the sockets whose token a new login or a ban has ended since they opened.</summary>
    public async Task EndExpiredAsync()
    {
        try
        {
            foreach (var batch in open.Keys.Chunk(CheckBatch))
            {
                var ended = (await gate.EndedAsync([.. batch.Select(peer => peer.Player)])).ToHashSet();
                foreach (var peer in batch.Where(peer => ended.Contains(peer.Player)))
                    peer.End(DisconnectCause.AuthenticationTicketExpired, "a token that has ended");
            }
        }
        catch (DbException error)
        {
            // The sockets stay until the database can say; a login cannot be made meanwhile either.
            log.LogWarning(error, "The tokens of the room sockets could not be checked");
        }
    }
}
