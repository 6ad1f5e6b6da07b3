using System.Globalization;

namespace Quorvane.Common;

/// <summary>The JSON post of the analytics and cross-promotion clients, whose failures are nobody's error.</summary>
public static class KeshNetwork
{
    /// <summary>Ends in one callback: true and the body, or false and why not.</summary>
    public static IEnumerator<Wait> Post(string url, string paramsJson, Action<bool, string> callback)
    {
        if (!App.Platform.IsNetworkReachable)
        {
            callback(false, "NetworkReachability is not reachable");
            yield break;
        }

        var call = Http.PostJson(url, paramsJson);
        yield return call;
        callback(call.IsSuccess, call.IsSuccess ? call.Text : call.Status.ToString(CultureInfo.InvariantCulture));
    }
}
