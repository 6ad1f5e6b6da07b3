/*
 * Checks how AdMediationManager loads rewarded videos, shows them and answers the caller. Some
 * tests play the house ad in a full session; the others put the manager on a bare host with
 * EmptyNetwork, whose events the test raises by hand. Offer records the answers given to its
 * callback, so an empty list means that the caller was never answered.
 */
namespace Skyvault.Game.Tests;

public sealed class RewardedAdTests
{
    /// <summary>
    /// The test framework creates a new instance for each test, so the list starts out empty.
    /// </summary>
    private readonly List<bool> answers = [];

    private static AdMediationManager Ads => AdMediationManager.Instance;

    [Fact]
    public void A_watched_video_pays_once_and_the_next_one_is_loaded()
    {
        using var game = GameSession.NewPlayer();
        Offer();
        game.Run(HouseAdPop.Length - 1);
        Assert.Empty(answers);

        // Runs well past the end, which would expose a second payment and leaves time for the next
        // load.
        game.Run(2 * HouseAdPop.Length);

        Assert.Equal([true], answers);
        Assert.True(Ads.IsRewardedAdReady);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_not_even_when_a_later_one_is_watched()
    {
        using var game = GameSession.NewPlayer();
        Offer();
        game.Run(1);
        game.Tap(Scenes.Find<HouseAdPop>()!.Object.GetInChildren<UEButton>()!);
        game.RunUntil(() => Ads.IsRewardedAdReady);

        var isLaterOnePaid = false;
        // The later video has its own callback. The first one must stay silent, without even a
        // refusal.
        Ads.ShowRewarded((wasWatched, _) => isLaterOnePaid = wasWatched);
        game.RunUntil(() => isLaterOnePaid);

        Assert.Empty(answers);
    }

    [Fact]
    public void Without_a_video_the_caller_is_refused_at_once()
    {
        using var host = new HeadlessHost();
        var network = StartWithoutVideos(host);

        Offer();
        // A reward that arrives after the refusal must not add a second answer.
        network.Reward();

        Assert.Equal([false], answers);
        Assert.Equal(2, network.Loads);
    }

    [Fact]
    public void Failed_loads_back_off_up_to_a_limit_until_one_succeeds()
    {
        using var host = new HeadlessHost();
        var network = StartWithoutVideos(host);
        // Fails the current load and measures the simulated time until the manager asks for
        // another. Rounding hides the length of a step, and the 200 seconds leave ample room above
        // the longest expected wait.
        int SecondsToRetry()
        {
            var (loads, failedAt) = (network.Loads, Time.Now);
            network.FinishLoad(succeeded: false);
            host.RunUntil(() => network.Loads > loads, seconds: 200);
            return (int)Math.Round(Time.Now - failedAt);
        }

        // The wait doubles with each failure from 2 seconds up to 64 and then stays there.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToRetry()).ToArray());

        network.FinishLoad(succeeded: true);
        // A success in between puts the wait back to 2 seconds instead of 64.
        Assert.Equal(2, SecondsToRetry());
    }

    [Fact]
    public void An_offer_pays_only_for_a_watched_video_and_reports_the_watch_once_paid()
    {
        var log = new List<string>();
        using var game = GameSession.NewPlayer();
        game.Platform.IsNetworkReachable = false;
        // Uses up the video that was already loaded. With the network unreachable no other can
        // follow, so the offer below has nothing to show.
        Offer();
        game.Run(HouseAdPop.Length + 3);
        Assert.False(Ads.IsRewardedAdReady);

        void Pay() => log.Add("paid");
        // Other log lines are kept as empty strings and filtered out at the end, which leaves the
        // order of payment and report.
        void Record(LogLevel level, string line) => log.Add(line.Contains("AD_WATCH") ? "AD_WATCH" : "");
        Log.Written += Record;
        Ads.WatchFor(RewardVideoType.CHALLENGE_TICKET, Pay);
        game.Step();
        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.MSG_TRY_LATER)));
        Assert.DoesNotContain("paid", log);

        game.Platform.IsNetworkReachable = true;
        Offer();
        game.RunUntil(() => Ads.IsRewardedAdReady);
        Ads.WatchFor(RewardVideoType.CHALLENGE_TICKET, Pay);
        game.Run(3 * HouseAdPop.Length);
        Log.Written -= Record;

        Assert.Equal(["paid", "AD_WATCH"], log.Where(line => line.Length > 0));
    }

    private static EmptyNetwork StartWithoutVideos(HeadlessHost host)
    {
        var network = new EmptyNetwork();
        // Spawning makes this manager the one that Ads returns, so Offer works without a session.
        Make(new AdMediationManager(network)).Object.Spawn();
        host.Step();
        return network;
    }

    private void Offer() => Ads.ShowRewarded((wasWatched, _) => answers.Add(wasWatched));

    /// <summary>An ad network that never has a video, and says whatever the test tells it to.</summary>
    private sealed class EmptyNetwork : IRewardedAds
    {
        public event Action? Initialized;
        public event Action? Loaded;
        public event Action? LoadFailed;
        public event Action? DisplayFailed;
        /// <summary>
        /// The interface asks for this event, but the fake never raises it, so the accessors store
        /// nothing.
        /// </summary>
        public event Action? Dismissed { add { } remove { } }
        public event Action<int>? RewardEarned;

        /// <summary>
        /// Stays false even after a load reported as successful, so only the events tell the
        /// manager how a load went.
        /// </summary>
        public bool IsReady => false;
        public int Loads { get; private set; }

        public void Initialize() => Initialized?.Invoke();

        public void Load() => Loads++;

        public void Show() => DisplayFailed?.Invoke();

        public void FinishLoad(bool succeeded) => (succeeded ? Loaded : LoadFailed)?.Invoke();

        public void Reward() => RewardEarned?.Invoke(1);
    }
}
