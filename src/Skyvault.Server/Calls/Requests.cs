/*
 * Gives the JSON bodies of the calls their types. The request records derive from Request, so the
 * user id and the version sent as "v" arrive beside a call's own fields. Nullable members may be
 * null, which is left to the handlers.
 */
using System.Text.Json.Serialization;

namespace Skyvault.Server;

/// <summary>What every call carries.</summary>
internal record Request
{
    public int Uid { get; init; }

    [JsonPropertyName("v")]
    public int AppVersion { get; init; }
}

internal sealed record LoginRequest(
    [property: JsonPropertyName("auth_id")] string? Id,
    [property: JsonPropertyName("auth_platform")] string? Platform) : Request;

internal sealed record NicknameRequest(string? Nickname) : Request;

/// <param name="Seq">The save's number within its login, or 0 when it has none.</param>
internal sealed record SaveRequest([property: JsonPropertyName("data_list")] List<SaveItem?>? Items, long Seq) : Request;

internal sealed record SaveItem(int Uid, string? Category, RawJson? Data);

internal sealed record BattleLogRequest(RawJson? Data) : Request;

internal sealed record RankingSearchRequest(string? Key) : Request;

internal sealed record WeeklyRankingRequest(string? Key, int Score, int Week, RankInfo? Data) : Request;

/// <summary>
/// Score is a double so that PostDailyAsync can clamp it: 3e9 becomes 2147483647.
/// </summary>
internal sealed record DailyRankingRequest(string? Key, double Score, int Update, int Day, RankInfo? Data) : Request;
