/*
 * Turns calls of the game into JSON requests and their replies into typed results. Public methods
 * build a request and pass it to Post, which adds Token, or to PostOpen, which does not; both
 * start a RESTfulApi routine. For replies with a payload, Plain or CodeTested makes the callback,
 * which runs Parse and then Deliver to reach onResult. AuthLogin sets the UID and Token that later
 * calls send, so before it succeeds those calls go out with uid 0 and no token.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>The client of the game server: the login, and one operation for each call. A result arrives exactly once.</summary>
public sealed partial class NetworkManager : GameObjectSingleton<NetworkManager>
{
    private readonly string server_REAL = GameSettings.Current.ApiUrl;
    private readonly string cdn_REAL = GameSettings.Current.ContentUrl + "emberline-spec-{0}.json";

    /// <summary>The player's id on the server; 0 before the login.</summary>
    public int UID { get; private set; }

    /// <summary>The login's bearer token, which the room service asks for too.</summary>
    public string? Token { get; private set; }

    /// <summary>
    /// Null until OnBuild adds the component, which sends its requests back through SaveDataAll.
    /// </summary>
    public SaveQueue Saves { get; private set; } = null!;

    public string GetApiURL(string api) => server_REAL + api;

    public string GetSpecDataUrl() => cdn_REAL;

    public string GetServerName() => "REAL";

    /// <summary>
    /// The store page is set before onResult runs, so a notice opened from there can already rely
    /// on it.
    /// </summary>
    public void CheckVersion(Action<NetworkState, VersionInfo?> onResult) =>
        PostOpen("version", new InfoRequest(), Plain<VersionInfoResponse, VersionInfo>((state, version) =>
        {
            StringConst.SetStorePage(version?.store_page);
            onResult(state, version);
        }));

    public void GetConfig(Action<NetworkState, ServerConfig?> onResult) =>
        PostOpen("config", new RequestBase(), Plain<ConfigResponse, ServerConfig>(onResult));

    /// <summary>
    /// Hands over the table text unparsed. Version 12 replaces {0} with 12, and a failed request
    /// gives null, without its HTTP status.
    /// </summary>
    public void GetSpecData(int version, Action<NetworkState, string?> onResult)
    {
        var url = cdn_REAL.Replace("{0}", version.ToString(CultureInfo.InvariantCulture));
        StartRoutine(RESTfulApi.Get(url, null, (success, text) => Deliver(onResult, success ? text : null)));
    }

    public void AuthLogin(string authID, string authPlatform, Action<NetworkState, AuthLoginInfo?> onResult)
    {
        var request = new AuthLoginRequest { auth_id = authID, auth_platform = authPlatform };
        PostOpen("auth/login", request, Plain<AuthLoginResponse, AuthLoginInfo>((state, login) =>
        {
            // Set before onResult, so that the callback can already make calls as this player. A
            // failed login leaves the earlier values in place.
            if (login != null)
                (UID, Token) = (login.uid, login.token);
            onResult(state, login);
        }));
    }

    public void LobbyInfo(Action<NetworkState, LobbyInfo?> onResult) =>
        Post("users/lobby", new RequestBase { uid = UID }, Plain<LobbyInfoResponse, LobbyInfo>(onResult));

    /// <summary>Answers with the server's code or the HTTP status. The game saves through <see cref="Saves"/>.</summary>
    public Routine SaveDataAll(IReadOnlyList<object> dataList, long sequence, Action<NetworkState, int> onResult) =>
        Post("users/data/save", new SaveDataListRequest { uid = UID, data_list = dataList, seq = sequence }, (success, text) =>
        {
            // A readable reply counts as NORMAL even when its code is a refusal, so callers must
            // test the code too. An HTTP 503 gives ERROR with 503; no network or an unreadable
            // body gives ERROR with 0, which SaveQueue treats as a passing failure and sends
            // again.
            if (Parse<EmptyResponse>(success, text) is { } reply)
                onResult(NetworkState.NORMAL, reply.code);
            else
                onResult(NetworkState.ERROR, !success && int.TryParse(text, out var status) ? status : 0);
        });

    /// <summary>
    /// NORMAL with false means that the server answered and refused the name; ERROR means that no
    /// readable answer came.
    /// </summary>
    public void ChangeNickName(string nickname, Action<NetworkState, bool> onResult) =>
        Post("users/nickname/save", new NickNameRequest { uid = UID, nickname = nickname }, (success, text) =>
        {
            var reply = Parse<NickNameResponse>(success, text);
            onResult(reply == null ? NetworkState.ERROR : NetworkState.NORMAL, reply?.code == ResponseBase.Success);
        });

    /// <summary>
    /// A null info sends update 0 and no side data. The week is the one held in the player's time
    /// data, whereas UpdateDailyRanking takes its day from the caller.
    /// </summary>
    public void UpdateWeeklyRanking(string key, int score, RankInfo? info, Action<NetworkState, WeeklyRankingInfo?> onResult)
    {
        var request = new UpdateWeeklyRankingRequest
        {
            uid = UID,
            key = key,
            score = score,
            update = info == null ? 0 : 1,
            week = DataManager.Instance.UserTimeData.latWeekIndex,
            data = info,
        };
        Post("rankings/weekly", request, CodeTested<WeeklyRankingResponse, WeeklyRankingInfo>(onResult));
    }

    public void GetWeeklyRanking(string key, Action<NetworkState, WeeklyRankingInfo?> onResult) =>
        Post("rankings/weekly/search", new SearchWeeklyRankingRequest { uid = UID, key = key },
            CodeTested<WeeklyRankingResponse, WeeklyRankingInfo>(onResult));

    /// <summary>
    /// The request leaves uid at 0, so only the token can tell who asks.
    /// </summary>
    public void GetRankingNumbers(Action<NetworkState, RankingNumber?> onResult) =>
        Post("rankings/weekly/number", new RequestBase(), CodeTested<WeekNumberResponse, RankingNumber>(onResult));

    public void UpdateDailyRanking(
        string key, double score, int dateNumber, RankInfo? info, Action<NetworkState, DailyRankingInfo?> onResult)
    {
        var request = new UpdateDailyRankingRequest
        {
            uid = UID,
            key = key,
            score = score,
            update = info == null ? 0 : 1,
            day = dateNumber,
            data = info,
        };
        Post("rankings/daily", request, CodeTested<DailyRankingResponse, DailyRankingInfo>(onResult));
    }

    public void GetDailyRanking(string key, Action<NetworkState, DailyRankingInfo?> onResult) =>
        Post("rankings/daily/search", new SearchDailyRankingRequest { uid = UID, key = key },
            CodeTested<DailyRankingResponse, DailyRankingInfo>(onResult));

    /// <summary>
    /// The answer is dropped, so a report that fails is neither repeated nor shown to the player.
    /// </summary>
    public void BattleLog(BattleLogData data) =>
        Post("logs/battle", new BattleLogRequest { uid = UID, data = data }, (_, _) => { });

    protected override void OnBuild() => Saves = Object.Add<SaveQueue>();

    /// <summary>
    /// The request becomes text at once, so later changes to it are not sent. Serialize takes an
    /// object and therefore writes the fields of the derived request, not just those of
    /// RequestBase.
    /// </summary>
    private Routine Post(string api, RequestBase request, Action<bool, string?> callback) =>
        StartRoutine(RESTfulApi.Post(GetApiURL(api), Token, GameJson.Serialize(request), callback));

    /// <summary>Posts without the token.</summary>
    private void PostOpen(string api, object request, Action<bool, string?> callback) =>
        StartRoutine(RESTfulApi.Post(GetApiURL(api), null, GameJson.Serialize(request), callback));

    /// <summary>Hands over the payload whatever the reply's code.</summary>
    private static Action<bool, string?> Plain<TReply, TData>(Action<NetworkState, TData?> onResult)
        where TReply : Response<TData> where TData : class =>
        (success, text) => Deliver(onResult, Parse<TReply>(success, text)?.data);

    /// <summary>
    /// Passes the payload on only with code 200; with another code the caller gets ERROR and null,
    /// even if the reply held data.
    /// </summary>
    private static Action<bool, string?> CodeTested<TReply, TData>(Action<NetworkState, TData?> onResult)
        where TReply : Response<TData> where TData : class =>
        (success, text) =>
            Deliver(onResult, Parse<TReply>(success, text) is { code: ResponseBase.Success } reply ? reply.data : null);

    /// <summary>
    /// Null stands alike for a failed call, an empty body and malformed JSON.
    /// </summary>
    private static TReply? Parse<TReply>(bool success, string? text) where TReply : ResponseBase =>
        success && GameJson.TryParse<TReply>(text, out var reply) ? reply : null;

    /// <summary>
    /// The state follows from the payload alone, so ERROR and null data come together, also for a
    /// successful reply that has no data.
    /// </summary>
    private static void Deliver<TData>(Action<NetworkState, TData?> onResult, TData? data) where TData : class =>
        onResult(data == null ? NetworkState.ERROR : NetworkState.NORMAL, data);
}
