using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Skyvault.Server;

/// <summary>
/// The limits on the game calls, by ASP.NET Core's rate limiter: a policy for each limited call, each partitioned by the
/// account or the address that it counts. A refused call is answered 429 with the reason, and logged.
/// </summary>
internal sealed class CallLimits(ServerLimits limits) : IDisposable
{
    public const string BattleLogs = "battle logs";

    private static readonly Dictionary<string, string> Reasons = new()
    {
        [BattleLogs] = "Too many battle logs; wait a minute.",
    };

    /// <summary>Taken only when a login would create an account, so that players who come back are never counted.</summary>
    public PartitionedRateLimiter<string> NewAccounts { get; } = PartitionedRateLimiter.Create<string, string>(address =>
        Bucket(address, limits.NewAccountBurst, limits.NewAccountsPerHour));

    /// <param name="clock">Times the windows of the refusal log and of the players' lines.</param>
    public static void Add(IServiceCollection services, ServerLimits limits, TimeProvider clock)
    {
        services.AddSingleton(new CallLimits(limits));
        services.AddSingleton(provider => new RefusalLog(provider.GetRequiredService<ILoggerFactory>(), clock));
        services.AddSingleton(provider => FloodLog.OfPlayers(provider.GetRequiredService<ILoggerFactory>(), clock));
        services.AddRateLimiter(rates =>
        {
            rates.AddPolicy(BattleLogs, context =>
                Bucket(Partitions.AccountOrAddressOf(context), limits.BattleLogBurst, limits.BattleLogsPerHour));
            rates.OnRejected = (rejected, _) => RefuseAsync(rejected.HttpContext);
        });
    }

    /// <summary>A bucket of <paramref name="burst"/> that fills at <paramref name="perHour"/>; 0 an hour is no limit.</summary>
    public static RateLimitPartition<string> Bucket(string key, int burst, int perHour) => perHour <= 0
        ? RateLimitPartition.GetNoLimiter(key)
        : RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = Math.Max(1, burst),
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromHours(1) / perHour,
            QueueLimit = 0,
        });

    public void Dispose() => NewAccounts.Dispose();

    private static async ValueTask RefuseAsync(HttpContext context)
    {
        var policy = context.GetEndpoint()?.Metadata.GetMetadata<EnableRateLimitingAttribute>()?.PolicyName;
        var refusal = Refusal.TooMany(Reasons.GetValueOrDefault(policy ?? "", "Too many requests; wait a minute."));
        context.RequestServices.GetRequiredService<RefusalLog>()
            .Refuse($"{context.Request.Path} {refusal.Status}", Partitions.AccountOrAddressOf(context), refusal.Message);
        await CallRouter.AnswerAsync(context.Response, refusal);
    }
}
