namespace Skyvault.Game;

/// <summary>Where a battle's event is applied: the battle controller, which exists whenever such an event is read.</summary>
internal static class EventTargets
{
    public static InGameManager Battle => InGameManager.Instance!;
}
