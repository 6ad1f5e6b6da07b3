using System.Text.Json.Serialization;

namespace Skyvault.Game;

/// <summary>How a server call ended.</summary>
public enum NetworkState
{
    NORMAL = 0,
    ERROR = 1,
    NEED_LOGIN = 2,
}

/// <summary>A record about one player.</summary>
public class InfoBase
{
    [JsonPropertyOrder(-2)] public int uid;
}

/// <summary>What every request says of its sender.</summary>
public class RequestBase : InfoBase
{
    [JsonPropertyOrder(-1)] public int v = NumberUtil.GetVersionAsNumber();

    /// <summary>The protocol knows two platforms, and calls everything but an iPhone "android".</summary>
    [JsonPropertyOrder(-1)] public string p = OperatingSystem.IsIOS() ? "ios" : "android";

    [JsonPropertyOrder(-1)] public string d = App.Platform.DeviceId;
}

/// <summary>What every reply says.</summary>
public class ResponseBase
{
    public const int Success = 200;

    public int code;
    public string? msg;
}

/// <summary>A reply with a payload.</summary>
public class Response<TData> : ResponseBase where TData : class
{
    public TData? data;
}
