using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Skyvault.Game.Tests;

/// <summary>Stands between a game and the real server: it records the requests, and can answer some of them wrongly.</summary>
public sealed class Wiretap : IDisposable
{
    private static readonly HttpClient Client = new();

    private readonly LocalServer server = new();
    private readonly WebApplication app;
    private readonly ConcurrentQueue<Request> requests = new();
    private readonly ConcurrentDictionary<string, (int Status, string Body, Func<Request, bool> When)> falseAnswers = new();
    private readonly ConcurrentDictionary<string, Action<JsonNode>> rewrites = new();
    private readonly ConcurrentQueue<(string Method, Request Request)> stalled = new();
    private string? stallNext;

    public Wiretap()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Relay);
        app.StartAsync().GetAwaiter().GetResult();
    }

    public Harness.SessionOptions Options =>
        new() { Server = server, Settings = settings => settings with { Server = new Uri(app.Urls.Single()) } };

    /// <summary>The requests so far whose path ends like this.</summary>
    public List<Request> To(string path) => [.. requests.Where(request => request.Path.EndsWith(path))];

    /// <summary>Answers in the server's stead the requests to this path that <paramref name="when"/> picks, or all.</summary>
    public void Answer(string path, int status, string body = "", Func<Request, bool>? when = null) =>
        falseAnswers[path] = (status, body, when ?? (_ => true));

    /// <summary>Changes the server's answers to this path on their way to the game.</summary>
    public void Rewrite(string path, Action<JsonNode> change) => rewrites[path] = change;

    public void Mend()
    {
        falseAnswers.Clear();
        rewrites.Clear();
    }

    /// <summary>Tells the game that the next request to this path timed out, and keeps it back from the server.</summary>
    public void Stall(string path) => stallNext = path;

    /// <summary>Lets the requests kept back reach the server after all, as a slow line may; gives their statuses.</summary>
    public List<int> DeliverStalled()
    {
        var statuses = new List<int>();
        while (stalled.TryDequeue(out var held))
            statuses.Add(Forward(held.Method, held.Request).GetAwaiter().GetResult().Item1);
        return statuses;
    }

    public void Forget() => requests.Clear();

    public void Dispose()
    {
        ((IDisposable)app).Dispose();
        server.Dispose();
    }

    private async Task Relay(HttpContext context)
    {
        var incoming = context.Request;
        using var reader = new StreamReader(incoming.Body);
        var request = new Request(incoming.Path, incoming.Headers.Authorization, await reader.ReadToEndAsync());
        requests.Enqueue(request);
        if (stallNext != null && request.Path.EndsWith(stallNext))
        {
            stallNext = null;
            stalled.Enqueue((incoming.Method, request));
            context.Response.StatusCode = StatusCodes.Status504GatewayTimeout;
            return;
        }

        var (path, answer) = falseAnswers.FirstOrDefault(entry => request.Path.EndsWith(entry.Key) && entry.Value.When(request));
        (context.Response.StatusCode, var body) =
            path == null ? await Forward(incoming.Method, request) : (answer.Status, answer.Body);
        if (rewrites.FirstOrDefault(entry => request.Path.EndsWith(entry.Key)).Value is { } change
            && JsonNode.Parse(body) is { } reply)
        {
            change(reply);
            body = reply.ToJsonString();
        }
        await context.Response.WriteAsync(body);
    }

    private async Task<(int, string)> Forward(string method, Request request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(method), new Uri(server.Address, request.Path));
        message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        if (request.Authorization != null)
            message.Headers.Add("Authorization", request.Authorization);
        using var reply = await Client.SendAsync(message);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    public sealed record Request(string Path, string? Authorization, string Body)
    {
        /// <summary>The categories of a save, separated by blanks.</summary>
        public string Categories => string.Join(' ',
            JsonElement.Parse(Body).GetProperty("data_list").EnumerateArray().Select(item => item.GetProperty("category")));
    }
}
