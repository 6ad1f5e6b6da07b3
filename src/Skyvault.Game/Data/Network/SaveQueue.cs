using System.Net;
using System.Text.Json;

namespace Skyvault.Game;

/// <summary>
/// Brings saves to the server one request at a time, so that none overtakes another, and keeps each until it is answered.
/// Saves that have to wait travel together, the newest state of a category standing for its older ones.
/// Each request is numbered: one that timed out here may still reach the server after the next, which carries all it held,
/// and the number tells the server to leave that late one aside.
/// </summary>
public sealed class SaveQueue : Component
{
    private const float RetryDelay = 2;
    private const int FailuresBeforeNotice = 3;
    private const int FailuresBetweenNotices = 15;

    private readonly SortedList<int, object> waiting = [];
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
        var sent = new SortedList<int, object>(waiting);
        waiting.Clear();
        var request = NetworkManager.Instance.SaveDataAll([.. sent.Values], ++sequence, (state, code) => OnAnswer(sent, state, code));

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
        if (code == (int)HttpStatusCode.Unauthorized)
        {
            // The account was opened elsewhere, and what is played there now holds.
            isLoggedOut = true;
            waiting.Clear();
            ServerNotice.NeedLogin(then: DontDestroyObject.Restart);
        }
        else if (state != NetworkState.NORMAL || code != ResponseBase.Success)
        {
            Debug.LogError($"The server refused a save with code {code}.");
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

    private static bool IsPassingTrouble(int code) => (HttpStatusCode)code
        is 0 or HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests or >= HttpStatusCode.InternalServerError;
}
