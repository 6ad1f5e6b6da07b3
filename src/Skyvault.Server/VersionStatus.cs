namespace Skyvault.Server;

/// <summary>The server's verdict on a game that asks whether it may go on.</summary>
public enum VersionStatus
{
    Current = 0,
    NeedUpdate = 1,
    Maintenance = 3,

    /// <summary>Restarts a running game; the title screen ignores it.</summary>
    NeedLoginOnResume = 5,

    /// <summary>Stops the title screen; a running game ignores it.</summary>
    NeedLoginAtStart = 6,
}
