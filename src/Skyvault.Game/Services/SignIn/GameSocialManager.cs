namespace Skyvault.Game;

/// <summary>Signs the player in through the platform's game services.</summary>
public sealed class GameSocialManager : GameObjectSingleton<GameSocialManager>
{
    public const float TIME_OUT_SEC = 15;

    private const string Provider = "google";

    private readonly DesktopGameServices platform = new();

    /// <summary>What the sign-in button calls the platform's account here.</summary>
    public static string SignInCaption => DesktopGameServices.SignInCaption;

    /// <summary>Answers once: with the id, user name and provider, or with nulls after a refusal or the time-out.</summary>
    public void LoginToSocial(Action<string?, string?, string?> onComplete)
    {
        if (platform.IsAuthenticated)
        {
            onComplete(platform.UserId, platform.UserName, Provider);
            return;
        }

        var isAnswered = false;
        var timeOut = Run.After(TIME_OUT_SEC, () =>
        {
            Answer(success: false);
            platform.CancelAuthentication();
        });
        platform.Authenticate(success =>
        {
            timeOut.Abort();
            Answer(success);
        });

        void Answer(bool success)
        {
            if (isAnswered)
                return;
            isAnswered = true;
            if (success)
                onComplete(platform.UserId, platform.UserName, Provider);
            else
                onComplete(null, null, null);
        }
    }

    public void LogOut() => platform.SignOut();
}
