/*
 * Closes Response over the payload of each call, giving NetworkManager a concrete type to parse
 * into; EmptyResponse and NickNameResponse add no payload to the code and message.
 */
namespace Skyvault.Game;

public sealed class EmptyResponse : ResponseBase;

public sealed class NickNameResponse : ResponseBase;

public sealed class VersionInfoResponse : Response<VersionInfo>;

public sealed class ConfigResponse : Response<ServerConfig>;

public sealed class TimeInfoResponse : Response<TimeInfo>;

public sealed class AuthLoginResponse : Response<AuthLoginInfo>;

public sealed class LobbyInfoResponse : Response<LobbyInfo>;

public sealed class WeeklyRankingResponse : Response<WeeklyRankingInfo>;

public sealed class DailyRankingResponse : Response<DailyRankingInfo>;

public sealed class WeekNumberResponse : Response<RankingNumber>;
