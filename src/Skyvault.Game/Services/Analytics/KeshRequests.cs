using System.Text.Json.Serialization;

namespace Quorvane.Analytics.Data;

/// <summary>What every analytics record begins with.</summary>
public abstract class BaseRequest(string eventName)
{
    [JsonPropertyOrder(-1)] public string? token;
    [JsonPropertyOrder(-1)] public string device_id = App.Platform.DeviceId;
    [JsonPropertyOrder(-1)] public string? custom_user_id;
    [JsonPropertyOrder(-1)] public string event_name = eventName;
}

/// <summary>The game has reached its title screen.</summary>
public sealed class InitializeReq() : BaseRequest("user_engagement")
{
    public string event_params = "";
}

/// <summary>The player has reached a progress step.</summary>
public sealed class ProgressReq(int step) : BaseRequest("progress")
{
    public ProgressData event_params = new() { step = step };
}

public sealed class ProgressData
{
    public int step;
}

/// <summary>An advertisement was shown.</summary>
public sealed class AdImpressionReq(AdType type) : BaseRequest("ad_impression")
{
    public AdImpressionData event_params = new() { type = type.ToString() };
}

public sealed class AdImpressionData
{
    public string type = "";
}

/// <summary>An event under a name of the caller's choosing.</summary>
public sealed class ActionReq(string actionName, string actionParam) : BaseRequest(actionName)
{
    public string event_params = actionParam;
}
