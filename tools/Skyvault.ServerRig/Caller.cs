/*
 * Posts the game's calls over HTTP as one player and hands back status and body. LoginAsync calls
 * as a stranger without a token and returns a copy that carries the uid and token from the reply;
 * later calls send that token as a header and the uid in the body. Since a caller is an immutable
 * record, the same player can be pointed at a restarted server by copying it with a new address.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyvault.Rooms;

namespace Skyvault.ServerRig;

/// <summary>An HTTP status and the reply that came with it.</summary>
public sealed record Answer(int Status, byte[] Body)
{
    /// <summary>
    /// Parsed anew at each read, and throws when the body is not JSON, so check Status first where
    /// a call may fail.
    /// </summary>
    public int Code => (int)JsonNode.Parse(Body)!["code"]!;

    public JsonNode Data => JsonNode.Parse(Body)!["data"]!;
}

/// <summary>Makes the game's calls as one player, knowing nothing of the server but its wire forms.</summary>
public sealed record Caller(Uri Server, int Uid = 0, string? Token = null)
{
    public static HttpClient Http { get; } = new();

    /// <summary>The client that the calls go through, such as one of a <see cref="LoopbackAddress"/>.</summary>
    public HttpClient Through { get; init; } = Http;

    public RoomLogin RoomLogin => new(Server, Token ?? "", Uid, "eu", "1.0.0");

    public static async Task<Caller> LoginAsync(Uri server, string id, HttpClient? through = null)
    {
        var stranger = new Caller(server) { Through = through ?? Http };
        var login = (await stranger.PostAsync("auth/login", new { auth_id = id, auth_platform = "guest" })).Data;
        return stranger with { Uid = (int)login["uid"]!, Token = (string?)login["token"] };
    }

    public static async Task<Caller[]> LoginManyAsync(Uri server, int count)
    {
        var callers = new Caller[count];
        // Each login writes only its own slot, so no lock is needed, and the order follows the
        // index whichever login ends first.
        await Parallel.ForAsync(0, count, async (index, _) => callers[index] = await LoginAsync(server, $"player {index}"));
        return callers;
    }

    /// <summary>The fields with this player's uid among them, as a request's body.</summary>
    public byte[] BodyOf(object? fields)
    {
        var body = JsonSerializer.SerializeToNode(fields ?? new { })!;
        // A uid that the fields already name is kept; only a missing or null one becomes this
        // player's. The fields must serialize to a JSON object.
        body["uid"] ??= Uid;
        return JsonSerializer.SerializeToUtf8Bytes(body);
    }

    public Task<Answer> PostAsync(string call, object? fields = null) => PostAsync(call, new ByteArrayContent(BodyOf(fields)));

    /// <summary>
    /// An error status comes back as an answer, while a broken connection throws
    /// HttpRequestException. Disposing the request disposes the body too, so a content can be
    /// posted only once.
    /// </summary>
    public async Task<Answer> PostAsync(string call, HttpContent body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server, "emberline/" + call)) { Content = body };
        if (Token != null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        using var response = await Through.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    public object SaveOf(params (string Category, object Data)[] items) =>
        new { data_list = items.Select(item => new { uid = Uid, category = item.Category, data = item.Data }) };

    public Task<Answer> SaveAsync(params (string Category, object Data)[] items) => PostAsync("users/data/save", SaveOf(items));

    public async Task<JsonObject> LoadAsync() => (await PostAsync("users/lobby")).Data["UserData"]!.AsObject();
}
