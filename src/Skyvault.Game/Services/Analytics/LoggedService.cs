namespace Skyvault.Game;

/// <summary>What an outside reporting service is on the desktop: lines in the game's log. Nothing leaves the machine.</summary>
internal sealed class LoggedService(string name)
{
    private bool isStarted;

    public void Start()
    {
        if (!isStarted)
            Write("started; its reports go to this log only");
        isStarted = true;
    }

    public void SetUserId(string id) => Write($"user {id}");

    public void LogEvent(string eventName, params (string Key, object Value)[] parameters) =>
        Write($"{eventName} {GameJson.Serialize(parameters.ToDictionary())}");

    private void Write(string line) => Debug.Log($"[{name}] {line}");
}
