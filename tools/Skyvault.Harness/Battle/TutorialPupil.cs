using System.Numerics;

namespace Skyvault.Harness;

/// <summary>Plays the tutorial as a newcomer would, knowing nothing but where its arrow and its hand point.</summary>
public static class TutorialPupil
{
    private const double StepSeconds = 60;
    private const double TapInterval = 0.35;

    private static readonly Vector2 EmptyGround = new(Screen.Width / 2f, 130);

    private static InGameTutorial Tutorial => InGameTutorial.Instance;

    private static bool IsRunning => InGameManager.Instance.IsPlayingTutorial;

    extension(GameSession game)
    {
        /// <summary>Follows the script to its end, or until the given step begins.</summary>
        /// <param name="onStep">Called with the number of each step that waits for the player, before it is answered.</param>
        public void FollowTutorial(int untilStep = int.MaxValue, Action<int>? onStep = null)
        {
            game.RunUntil(() => InGameManager.Instance is { IsReadyForSetOtherBoard: true } && RandomMissionPop.Instance == null);
            while (IsRunning && Tutorial.StepNumber < untilStep)
            {
                var step = Tutorial.StepNumber;
                onStep?.Invoke(step);
                for (var spent = 0.0; IsRunning && Tutorial.StepNumber == step; spent += TapInterval)
                {
                    if (spent > StepSeconds)
                        throw new InvalidOperationException($"The tutorial is stuck in step {step}.");
                    Obey(game);
                    game.Run(TapInterval);
                }
            }
        }
    }

    private static void Obey(GameSession game)
    {
        if (Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_TUTORIAL_NEXT)))
            game.Tap(EmptyGround);
        else if (Tutorial.Pointer is { From: { } from, To: { } to })
            game.Drag(Camera.WorldToScreen(from), Camera.WorldToScreen(to));
        else if (Tutorial.Pointer.From is { } target)
            game.Tap(Camera.WorldToScreen(target));
    }
}
