namespace Skyvault.Game;

/// <summary>Starts install attribution, which knows the device and not the player.</summary>
public sealed class AttributionManager : GameObjectSingleton<AttributionManager>
{
    private readonly LoggedService service = new("attribution");

    protected override void OnStart() => After(Wait.Until(() => DataManager.Instance.IsDataLoaded), () =>
    {
        service.SetUserId(App.Platform.DeviceId);
        service.Start();
    });
}
