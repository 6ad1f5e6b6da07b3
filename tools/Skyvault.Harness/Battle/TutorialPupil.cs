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

    /// <summary>What the running step asks for, in screen points: a drag, or a tap when it leads nowhere.</summary>
    public static (Vector2 From, Vector2? To)? AskedGesture()
    {
        if (Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_TUTORIAL_NEXT)))
            return (EmptyGround, null);
        if (Tutorial.Pointer.From is not { } from)
            return null;
        return (Camera.WorldToScreen(from), Tutorial.Pointer.To is { } to ? Camera.WorldToScreen(to) : null);
    }

    internal static void Obey(GameSession game)
    {
        if (AskedGesture() is not var (from, to))
            return;
        if (to == null)
            game.Tap(from);
        else
            game.Drag(from, to.Value);
    }
}
