/*
 * Runs the kill and mutation trials with small counts on new databases from a scratch folder,
 * which xUnit's new instance per test keeps separate.
 */
namespace Skyvault.Server.Tests;

/// <summary>Short runs of the trials that <c>./dev load</c> runs at length.</summary>
public sealed class RobustnessTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task NoAcknowledgedSaveIsLostToAKill() =>
        Assert.Empty((await KillTrial.RunAsync(folder.NewDatabase(), kills: 3)).Faults);

    [Fact]
    public async Task DamagedMessagesHarmNobody()
    {
        using var server = await ServerProcess.StartAsync(folder.NewDatabase());

        // Both socket trials share one server, so harm done by the first would also show in the
        // second.
        Assert.Empty(await MutationTrial.CallsAsync(server, 2000));
        Assert.Empty(await MutationTrial.RoomSocketsAsync(server, 200));
        Assert.Empty(MutationTrial.RoomFramesInProcess(5000));
    }
}
