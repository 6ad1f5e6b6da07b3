using System.Text;

namespace Skyvault.Engine;

/// <summary>A request under way. Yield it to wait for the answer, which arrives at the start of a later frame.</summary>
public sealed class HttpCall
{
    internal HttpCall(Task<Answer> answer) => Pending = answer;

    public bool IsDone { get; internal set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status => IsDone ? Pending.Result.Status : 0;

    public bool IsSuccess => Status is >= 200 and < 300;

    /// <summary>Why the call failed; null when it succeeded.</summary>
    public string? Error => !IsDone || IsSuccess ? null : Pending.Result.Failure ?? $"HTTP {Status}";

    public byte[] Body => IsDone ? Pending.Result.Body : [];
    public string Text => Encoding.UTF8.GetString(Body);

    internal Task<Answer> Pending { get; }

    /// <summary>The real time before which the answer is held back.</summary>
    internal double DueAt { get; } = Time.RealNow + Http.AddedLatency;

    internal sealed record Answer(int Status, byte[] Body, string? Failure = null);
}
