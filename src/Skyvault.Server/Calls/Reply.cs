namespace Skyvault.Server;

/// <summary>The envelope of every answer. <paramref name="Code"/> repeats the HTTP status unless a call says otherwise.</summary>
internal sealed record Reply(int Code, string Msg, object? Data = null)
{
    public static Reply Ok(object? data = null) => new(StatusCodes.Status200OK, "OK", data);
}
