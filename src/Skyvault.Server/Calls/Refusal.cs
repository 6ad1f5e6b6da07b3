namespace Skyvault.Server;

/// <summary>Ends a call with an HTTP error before anything is stored.</summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    public static Refusal Malformed(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal NotLoggedIn() => new(StatusCodes.Status401Unauthorized, "Log in first.");

    public static Refusal OtherPlayer() => new(StatusCodes.Status403Forbidden, "That user id is not yours.");

    public static Refusal TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "The request is too large.");
}
