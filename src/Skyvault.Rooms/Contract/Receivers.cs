namespace Skyvault.Rooms;

/// <summary>Who gets an event.</summary>
public enum Receivers
{
    Others = 0,
    All = 1,
    Master = 2,
}
