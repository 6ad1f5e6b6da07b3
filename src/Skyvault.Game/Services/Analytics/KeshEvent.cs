using Quorvane.Analytics.Data;
using Quorvane.Common;
using Skyvault.Game;

namespace Quorvane.Analytics;

/// <summary>The kinds of advertisement whose impressions are counted.</summary>
public enum AdType
{
    rewarded = 0,
    interstitial = 1,
}

/// <summary>Posts progress steps and ad impressions to the analytics server. A report that fails is lost.</summary>
public sealed class KeshEvent : Component
{
    private static string? token;
    private static string uid = "";

    public static KeshEvent? Instance { get; private set; }

    private static string baseURL => GameSettings.Current.AnalyticsUrl;

    public static void Initialize(string token, string uid)
    {
        if (Instance == null)
        {
            Instance = Nodes.Make<KeshEvent>().Named("KeshEvent");
            Instance.Object.Spawn();
            Instance.SetDonDestory();
        }
        KeshEvent.token = token;
        KeshEvent.uid = uid;
        Report(new InitializeReq());
    }

    public static void ReportProgress(int step) => Report(new ProgressReq(step));

    public static void ReportAdImpression(AdType type) => Report(new AdImpressionReq(type));

    public static void LogAction(string actionName, string actionParam) => Report(new ActionReq(actionName, actionParam));

    public static bool CheckUsable() => Instance != null && token != null;

    /// <summary>The client stands beside the persistent root, and so outlives a restart.</summary>
    public void SetDonDestory() => Object.IsPersistent = true;

    protected override void OnDestroy() => Instance = null;

    private static void Report(BaseRequest request)
    {
        if (!CheckUsable())
        {
            Debug.LogError("Initialize 를 먼저 수행하세요.");
            return;
        }
        request.token = token;
        request.custom_user_id = uid;
        Instance!.StartRoutine(KeshNetwork.Post(baseURL, GameJson.Serialize(request), (_, _) => { }));
    }
}
