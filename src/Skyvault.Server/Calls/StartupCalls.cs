namespace Skyvault.Server;

/// <summary>The calls that a game makes before it has logged in.</summary>
internal sealed class StartupCalls(ServerOptions options, TableDocument tables)
{
    public void Map(CallRouter calls)
    {
        calls.Open<Request>("version", request => Answer(new
        {
            status = Judge(request.AppVersion),
            spec_version = tables.Version,
            app_version = options.LowestVersion,
            store_page = options.StorePage,
        }));
        calls.Open<Request>("config", _ => Answer(new
        {
            config = options.Config.Select((entry, index) =>
                new { id = index + 1, key = entry.Key, value = entry.Value, filter = "", type = "number" }),
        }));
        calls.Open<Request>("time", _ => Answer(new { serverTime = options.Clock.GetUtcNow().ToUnixTimeSeconds() }));
    }

    private static Task<Reply> Answer(object data) => Task.FromResult(Reply.Ok(data));

    private VersionStatus Judge(int appVersion)
    {
        if (options.ForcedStatus is { } forced)
            return forced;
        if (options.Maintenance)
            return VersionStatus.Maintenance;
        return appVersion < options.LowestVersion ? VersionStatus.NeedUpdate : VersionStatus.Current;
    }
}
