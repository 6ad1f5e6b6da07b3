namespace Skyvault.Server;

/// <summary>Ends a call with an HTTP error before anything is stored.</summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    public static Refusal Malformed(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal NotLoggedIn() => new(StatusCodes.Status401Unauthorized, "Log in first.");

    public static Refusal OtherPlayer() => new(StatusCodes.Status403Forbidden, "That user id is not yours.");

    public static Refusal TooLarge(string message = "The request is too large.") =>
        new(StatusCodes.Status413PayloadTooLarge, message);

    /// <summary>A limit of <see cref="ServerLimits"/>: the message says what, and when to try again.</summary>
    public static Refusal TooMany(string message) => new(StatusCodes.Status429TooManyRequests, message);
}
