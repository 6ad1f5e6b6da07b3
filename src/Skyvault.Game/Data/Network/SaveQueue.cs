using System.Net;
using System.Text.Json;

namespace Skyvault.Game;

/// <summary>
/// Brings saves to the server one request at a time, so that none overtakes another, and keeps each until it is answered.
/// Saves that have to wait travel together, the newest state of a category standing for its older ones.
/// Each request is numbered: one that timed out here may still reach the server after the next, which carries all it held,
/// and the number tells the server to leave that late one aside.
/// When the server refuses a request of several categories, each of them goes again in a request of its own, so that only
/// the one it refuses is lost.
/// </summary>
public sealed class SaveQueue : Component
{
    private const float RetryDelay = 2;
    private const int FailuresBeforeNotice = 3;
    private const int FailuresBetweenNotices = 15;
    private const int NoPlace = -1;

    private readonly SortedList<int, object> waiting = [];

    /// <summary>The places of a refused request, which travel alone until the server has answered each.</summary>
    private readonly SortedSet<int> alone = [];
    private bool isSending;
    private bool isLoggedOut;
    private int failures;
    private long sequence;
    private bool isFrameEndDue;
    private Routine? retry;

    public static bool IsAnyPending => NetworkManager.Loaded && NetworkManager.Instance.Saves.IsPending;

    /// <summary>True while the server lacks something that was saved.</summary>
    public bool IsPending => isSending || waiting.Count > 0;

    /// <summary>
    /// Takes each item as it is now. Its place is its category's position in a request. An item that waits for the end of the
    /// frame goes with the next save made before then, so that an action whose rules save on their way reaches the server in
    /// one request.
    /// </summary>
    public void Add(IEnumerable<(int Place, SaveItem Item)> items, bool waitsForFrameEnd = false)
    {
        if (isLoggedOut)
            return;
        foreach (var (place, item) in items)
            waiting[place] = JsonSerializer.SerializeToElement(item, GameJson.Options);
        if (waitsForFrameEnd)
            isFrameEndDue = true;
        else
            Send();
    }

    protected override void OnLateUpdate()
    {
        if (!isFrameEndDue)
            return;
        isFrameEndDue = false;
        Send();
    }

    private void Send()
    {
        if (isSending || waiting.Count == 0)
            return;
        retry?.Stop();
        isSending = true;
        var single = waiting.Keys.FirstOrDefault(alone.Contains, NoPlace);
        var sent = single == NoPlace ? new SortedList<int, object>(waiting) : new() { [single] = waiting[single] };
        foreach (var place in sent.Keys)
            waiting.Remove(place);
        var request = NetworkManager.Instance.SaveDataAll(
            [.. sent.Values], ++sequence, (state, code) => OnAnswer(sent, state, code));

        // A minimised game may never be brought back, so the save behind this one cannot wait for that.
        request.RunsWhilePaused = true;
    }

    private void OnAnswer(SortedList<int, object> sent, NetworkState state, int code)
    {
        isSending = false;
        if (IsPassingTrouble(code))
        {
            SendAgainLater(sent);
            return;
        }

        failures = 0;
        alone.ExceptWith(sent.Keys);
        var isStored = state == NetworkState.NORMAL && code == ResponseBase.Success;
        if (code == (int)HttpStatusCode.Unauthorized)
        {
            // The account was opened elsewhere, and what is played there now holds.
            isLoggedOut = true;
            waiting.Clear();
            alone.Clear();
            ServerNotice.NeedLogin(then: DontDestroyObject.Restart);
        }
        else if (!isStored && sent.Count > 1)
        {
            // The server may refuse only one of them: sent alone, the others still arrive. A category that waits here already
            // holds a newer state than the refused one.
            foreach (var (place, item) in sent)
            {
                waiting.TryAdd(place, item);
                alone.Add(place);
            }
        }
        else if (!isStored)
        {
            Debug.LogError($"The server refused to save the {CategoryOf(sent.Values[0])} with code {code}.");
            ToastPop.ShowPop(LanguageID.MSG_TRY_LATER, Duration.NORMAL);
        }
        Send();
    }

    private void SendAgainLater(SortedList<int, object> sent)
    {
        foreach (var (place, item) in sent)
            waiting.TryAdd(place, item);
        if (++failures % FailuresBetweenNotices == FailuresBeforeNotice)
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.LONG);
        retry = After(Wait.RealSeconds(RetryDelay), Send);
    }

    private static string? CategoryOf(object item) =>
        item is JsonElement element && element.TryGetProperty("category", out var category) ? category.GetString() : null;

    private static bool IsPassingTrouble(int code) => (HttpStatusCode)code
        is 0 or HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests or >= HttpStatusCode.InternalServerError;
}
