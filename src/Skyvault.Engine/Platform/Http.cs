using System.Text;

namespace Skyvault.Engine;

/// <summary>HTTP requests that never throw and never block the frame.</summary>
public static class Http
{
    private const int LargestBody = 16 << 20;

    private static readonly HttpClient client =
        new() { Timeout = TimeSpan.FromSeconds(10), MaxResponseContentBufferSize = LargestBody };
    private static readonly List<HttpCall> pending = [];

    internal static bool IsBusy => pending.Count > 0;

    /// <summary>Holds the answers of new calls back for this many seconds, so that a test can play on a slow line.</summary>
    public static double AddedLatency { get; set; }

    public static HttpCall Get(string url) => Send(HttpMethod.Get, url, null, []);

    public static HttpCall PostJson(string url, string json, params (string Name, string Value)[] headers) =>
        Send(HttpMethod.Post, url, json, headers);

    public static HttpCall Send(HttpMethod method, string url, string? json, (string Name, string Value)[] headers)
    {
        var isOnline = App.Platform.IsNetworkReachable;
        var call =
            new HttpCall(Task.Run(() => isOnline ? Exchange(method, url, json, headers) : Task.FromResult(Fail("No network."))));
        pending.Add(call);
        return call;
    }

    /// <summary>Blocks until every answer is in, which lets a stepped clock outrun the network without timing out.</summary>
    public static void WaitForAnswers()
    {
        foreach (var call in pending)
            call.Pending.Wait();
    }

    // Time stands still during a pause, so nothing can be held back then.
    internal static void DeliverFinished() =>
        pending.RemoveAll(static call => call.IsDone = call.Pending.IsCompleted && (App.IsPaused || Time.RealNow >= call.DueAt));

    internal static void Reset()
    {
        pending.Clear();
        AddedLatency = 0;
    }

    private static async Task<HttpCall.Answer> Exchange(HttpMethod method, string url, string? json, (string, string)[] headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return Fail("Not a web address.");
        if (uri.Scheme == "http" && !uri.IsLoopback)
            return Fail("Plain HTTP is spoken to this machine only; use https.");
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (json != null)
                request.Content = new StringContent(json, Encoding.UTF8, "application/json");
            foreach (var (name, value) in headers)
                request.Headers.Add(name, value);
            using var response = await client.SendAsync(request);
            return new HttpCall.Answer((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or FormatException)
        {
            return Fail(exception.Message);
        }
    }

    private static HttpCall.Answer Fail(string reason) => new(0, [], reason);
}
