using System.Buffers;
using System.Data.Common;
using System.Text.Json;
using System.Text.Unicode;

namespace Skyvault.Server;

/// <summary>What the game calls share: the token, the size limit, the JSON in and out, and the refusals.</summary>
internal sealed class CallRouter(IEndpointRouteBuilder routes, RefusalLog refusals, ILogger log)
{
    private const string Prefix = "/emberline/";
    private const int MaxBodyBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>A call that needs no login.</summary>
    public void Open<T>(string path, Func<T, Task<Reply>> answer)
        where T : Request =>
        Map(path, async request => await answer(await ReadAsync<T>(request)));

    /// <summary>A call that needs no login, and counts what comes from the request's address.</summary>
    public void Open<T>(string path, Func<HttpContext, T, Task<Reply>> answer)
        where T : Request =>
        Map(path, async request => await answer(request.HttpContext, await ReadAsync<T>(request)));

    /// <summary>A call about the player whom the token names.</summary>
    /// <param name="limit">The rate limiting policy of <see cref="CallLimits"/> that counts the call, if any.</param>
    public void Private<T>(string path, Func<Account, T, Task<Reply>> answer, bool acceptsNoUid = false, string? limit = null)
        where T : Request
    {
        var call = Map(path, async request =>
        {
            var player = Partitions.AccountOf(request.HttpContext) ?? throw Refusal.NotLoggedIn();
            var body = await ReadAsync<T>(request);
            if (body.Uid != player.Uid && !(acceptsNoUid && body.Uid == 0))
                throw Refusal.OtherPlayer();
            return await answer(player, body);
        });
        if (limit != null)
            call.RequireRateLimiting(limit);
    }

    /// <summary>
    /// Names the player of each call before the limits count it, for a limit on an account must know whose it is. The
    /// calls without a token are left to refuse themselves.
    /// </summary>
    public static void Identify(WebApplication app, PlayerGate gate) => app.Use(async (context, next) =>
    {
        var isCall = context.Request.Path.StartsWithSegments(Prefix.TrimEnd('/'));
        if (isCall && await gate.IdentifyAsync(context.Request) is { } player)
            context.Items[typeof(Account)] = player;
        await next(context);
    });

    public static async Task AnswerAsync(HttpResponse response, Refusal refusal)
    {
        response.StatusCode = refusal.Status;
        await WriteAsync(response, new Reply(refusal.Status, refusal.Message));
    }

    private static async Task WriteAsync(HttpResponse response, Reply reply)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(reply, Json);
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = bytes.Length;
        await response.Body.WriteAsync(bytes);
    }

    private static async Task<T> ReadAsync<T>(HttpRequest request)
    {
        if (request.ContentLength > MaxBodyBytes)
            throw Refusal.TooLarge();

        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            var body = read.Buffer;
            try
            {
                if (body.Length > MaxBodyBytes)
                    throw Refusal.TooLarge();
                if (read.IsCompleted)
                    return Parse<T>(body.IsSingleSegment ? body.FirstSpan : body.ToArray());
            }
            finally
            {
                request.BodyReader.AdvanceTo(read.IsCompleted ? body.End : body.Start, body.End);
            }
        }
    }

    private static T Parse<T>(ReadOnlySpan<byte> body)
    {
        // The parser does not look inside the parts that are stored as they came.
        if (!Utf8.IsValid(body))
            throw Refusal.Malformed("The request is not UTF-8.");

        try
        {
            return JsonSerializer.Deserialize<T>(body, Json) ?? throw Refusal.Malformed("The request is empty.");
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("The request is not the JSON that this call takes.");
        }
    }

    private IEndpointConventionBuilder Map(string path, Func<HttpRequest, Task<Reply>> answer) =>
        routes.MapPost(Prefix + path, context => RespondAsync(context, path, answer));

    private async Task RespondAsync(HttpContext context, string path, Func<HttpRequest, Task<Reply>> answer)
    {
        var response = context.Response;
        Reply reply;
        try
        {
            reply = await answer(context.Request);
        }
        catch (Refusal refusal)
        {
            response.StatusCode = refusal.Status;
            reply = new Reply(refusal.Status, refusal.Message);
        }
        catch (DbException error)
        {
            // A 5xx makes the game keep its save and send it again.
            log.LogError(error, "The database failed during {Call}", path);
            response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            reply = new Reply(response.StatusCode, "The database is not available.");
        }

        // Some calls refuse within an answer of 200, as the game expects them to.
        if (reply.Code != StatusCodes.Status200OK && response.StatusCode < StatusCodes.Status500InternalServerError)
            refusals.Refuse($"{path} {reply.Code}", Partitions.AccountOrAddressOf(context), reply.Msg);
        await WriteAsync(response, reply);
    }
}
