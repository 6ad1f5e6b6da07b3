/*
 * Stops the start of the program at chosen moments, from the splash to a player who is ready to
 * enter.
 */
namespace Skyvault.Dev;

/// <summary>The splash and the title screen.</summary>
internal sealed class TitleShots : Shots
{
    public TitleShots()
    {
        FirstStartShot("title-splash", game =>
        {
            // The runs add up, so the three states lie at 0.9, 1.45 and 2.15 seconds.
            game.Run(0.9);
            Capture("landed");
            game.Run(0.55);
            Capture("opening");
            game.Run(0.7);
        });
        FirstStartShot("title-login", game =>
        {
            game.Run(4);
            Capture("choice");
            game.Tap(GameSocialManager.SignInCaption);
            game.Run(1);
        });
        FirstStartShot("title-maintenance", game =>
        {
            // Set before the first run, so that start-up already meets the closed server.
            game.Server.Options.Maintenance = true;
            game.Run(4);
        });
        Shot("title-ready", game => game.Run(1));
    }
}
