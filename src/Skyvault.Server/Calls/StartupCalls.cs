/*
 * Answers the version, config and time calls, registered with CallRouter.Open. The version answer
 * joins the status from JudgeAsync with the table version that is also part of the download
 * address of the tables.
 */
namespace Skyvault.Server;

/// <summary>The calls that a game makes before it has logged in.</summary>
internal sealed class StartupCalls(ServerOptions options, TableDocument tables, SharedSettings settings)
{
    public void Map(CallRouter calls)
    {
        calls.Open<Request>("version", async request => Reply.Ok(new
        {
            status = await JudgeAsync(request.AppVersion),
            spec_version = tables.Version,
            app_version = await settings.LowestVersionAsync(),
            store_page = options.StorePage,
        }));
        // Ids count from 1 in the order of ConfigAsync, so an entry's id shifts when one before it
        // goes.
        calls.Open<Request>("config", async _ => Reply.Ok(new
        {
            config = (await settings.ConfigAsync()).Select((entry, index) =>
                new { id = index + 1, key = entry.Key, value = entry.Value, filter = "", type = "number" }),
        }));
        calls.Open<Request>("time", _ => Answer(new { serverTime = options.Clock.GetUtcNow().ToUnixTimeSeconds() }));
    }

    private static Task<Reply> Answer(object data) => Task.FromResult(Reply.Ok(data));

    private async Task<VersionStatus> JudgeAsync(int appVersion)
    {
        // The order matters: a forced status beats maintenance, which beats the version check.
        // With a lowest version of 2345, 2344 needs an update and 2345 is current.
        if (await settings.ForcedStatusAsync() is { } forced)
            return forced;
        if (await settings.IsMaintenanceAsync())
            return VersionStatus.Maintenance;
        return appVersion < await settings.LowestVersionAsync() ? VersionStatus.NeedUpdate : VersionStatus.Current;
    }
}
