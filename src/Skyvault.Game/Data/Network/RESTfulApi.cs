/*
 * Sends HTTP requests as routines that wait without blocking the game. The four public methods
 * only choose the verb and body; Send checks the network, waits for the call and invokes the
 * callback. As an iterator, it does nothing until a routine runner steps through it.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>
/// JSON requests as routines. Each ends in one callback: true and the body, or false and the HTTP status
/// (0 when no answer came, null when there is no network).
/// </summary>
public static class RESTfulApi
{
    public static IEnumerator<Wait> Post(string url, string? token, string paramsJson, Action<bool, string?> callback) =>
        Send(HttpMethod.Post, url, token, paramsJson, callback);

    public static IEnumerator<Wait> Get(string url, string? token, Action<bool, string?> callback) =>
        Send(HttpMethod.Get, url, token, "", callback);

    public static IEnumerator<Wait> Put(string url, string? token, string paramsJson, Action<bool, string?> callback) =>
        Send(HttpMethod.Put, url, token, paramsJson, callback);

    public static IEnumerator<Wait> Delete(string url, string? token, string paramsJson, Action<bool, string?> callback) =>
        Send(HttpMethod.Delete, url, token, paramsJson, callback);

    private static IEnumerator<Wait> Send(
        HttpMethod method, string url, string? token, string json, Action<bool, string?> callback)
    {
        // Null rather than a status lets a caller tell a missing network from a call that failed.
        if (!App.Platform.IsNetworkReachable)
        {
            callback(false, null);
            yield break;
        }

        // A null token leaves the Authorization header out altogether.
        var call = Http.Send(method, url, json, token == null ? [] : [("Authorization", $"Bearer {token}")]);
        yield return call;
        if (call.IsSuccess)
        {
            callback(true, call.Text);
            yield break;
        }

        Debug.LogError(method == HttpMethod.Get
            ? $"Error url : {url} error : {call.Error} code : {call.Status}"
            : $"Error: {call.Error} {call.Status}");
        // The status travels as text, such as 503, which SaveDataAll parses back into a number.
        callback(false, call.Status.ToString(CultureInfo.InvariantCulture));
    }
}
