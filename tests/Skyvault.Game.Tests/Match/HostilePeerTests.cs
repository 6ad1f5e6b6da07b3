/*
 * Runs a seeded, repeatable trial of forged events in both modes, expecting no faults, full
 * delivery and at least half dropped, such as 500 of 1,000.
 */
namespace Skyvault.Game.Tests;

public sealed class HostilePeerTests
{
    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void AThousandForgeriesChangeNothingOfTheReceiversBattle(GameModeType mode)
    {
        var report = HostileTrial.Run(events: 1000, seed: 1, overHub: false, mode);

        Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults));
        Assert.Equal(report.Sent, report.Received);
        Assert.InRange(report.Dropped, report.Sent / 2, report.Sent);
    }
}
