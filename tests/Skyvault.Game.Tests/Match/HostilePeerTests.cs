namespace Skyvault.Game.Tests;

public sealed class HostilePeerTests
{
    [Fact]
    public void AThousandForgeriesChangeNothingOfTheReceiversBattle()
    {
        var report = HostileTrial.Run(events: 1000, seed: 1, overHub: false);

        Assert.Empty(report.Faults);
        Assert.Equal(report.Sent, report.Received);
        Assert.InRange(report.Dropped, report.Sent / 2, report.Sent);
    }
}
