/*
 * Plays the opening animation and then loads the main scene. OnCreate clears what an earlier
 * session left behind, OnBuild assembles the picture and a single clip that moves its parts, and
 * OnStart waits for the clip's length before leaving. The wait does not listen to the animator;
 * the two agree only because both use ClipLength.
 */
namespace Skyvault.Game;

/// <summary>The first scene: the vault lands on its cloud, spreads its wings and opens.</summary>
public sealed class SplashUI : Component
{
    public const string SceneName = "Splash";

    private const float ClipLength = 2.3f;

    protected override void OnBuild()
    {
        var rays = Rays(1100, Palette.Blue.WithAlpha(0.3f));
        var (leftWing, rightWing) = (Wing(), Wing());
        // The two offsets cancel out, so the door sits in the middle while its group's origin lies
        // 52 to the left, as a hinge. ScaleX on the group swings the door about that hinge, and
        // Rotate on the child spins it about its own middle.
        var door = Group(Art("brand/vault_door").At(52, 0)).At(-52, 0);
        var stars = StarBurst(190);
        // The left wing is mirrored by a group around it, because the clip writes the scale of the
        // wing itself and would overwrite a -1 there.
        var vault = Group(Group(leftWing).Scaled(-1, 1), rightWing, Art("brand/vault"), door);
        var cloud = Art("brand/cloud");
        var wordmark = Art("brand/wordmark").At(0, -190);

        var wingSpread = new Curve((0.2f, 0), (0.32f, 1.15f), (0.38f, 1));
        var wingBeat = new Curve((0.2f, 60), (0.36f, -22), (0.52f, 6), (0.68f, -20), (0.84f, 2), (1, -14));
        // Key times are fractions of the clip, so 0.2 is 0.46 seconds. The tracks depend on each
        // other: the vault comes down at 0.21, the cloud sinks under it by 0.23, and the door ends
        // its full turn at 0.48, just when ScaleX starts to open it.
        var clip = new Clip("splash", ClipLength)
            .Scale(cloud, new Curve((0, 0), (0.1f, 1.1f), (0.15f, 1)))
            .MoveY(cloud, new Curve((0.17f, -82), (0.23f, -98), (0.34f, -82)))
            .MoveY(vault, new Curve((0.04f, 480), (0.13f, 280), (0.21f, -18), (0.32f, 24), (0.55f, 10), (1, 22)))
            .Scale(leftWing, wingSpread).Rotate(leftWing, wingBeat)
            .Scale(rightWing, wingSpread).Rotate(rightWing, wingBeat)
            .Rotate(door.Children[0], new Curve((0.2f, 0), (0.26f, 14), (0.44f, -368), (0.48f, -360)))
            .ScaleX(door, new Curve((0.48f, 1), (0.58f, -0.62f), (0.66f, -0.5f)))
            .Fade(rays, new Curve((0.48f, 0), (0.62f, 1)))
            .Scale(wordmark, new Curve((0.52f, 0), (0.62f, 1.12f), (0.68f, 0.97f), (0.73f, 1)))
            .Event(0.52f, stars.Play);

        Object.Having(new Canvas()).Sorted(Layers.UI).Having(new Animator(clip)).With(
            Wash(Palette.Ink),
            Icon("ui/glow", 1300).Tinted(Color.Hex(0x3f5fd6)).At(0, 110),
            rays.At(0, 130),
            stars.At(0, 130),
            Group(vault, cloud).Scaled(1.6f).At(0, 110),
            wordmark);
    }

    protected override void OnStart() => After(Wait.Seconds(ClipLength), () =>
    {
        Debug.Log("The splash ends.");
        Transition.LoadLevel(nameof(Scene.Main), Emberline.SceneManager.FadeDuration, Color.White);
    });

    // However the game came back here, nothing of the last login may live on to be saved over the next.
    protected override void OnCreate()
    {
        DontDestroyObject.Instance?.Object.DestroyNow();
        // CurrentScene names Main from here on, although that scene is loaded only after the clip.
        Emberline.SceneManager.CurrentScene = Scene.Main;
        Time.Scale = 1;
        Audio.StopMusic();
    }

    /// <summary>A right wing that turns about its root.</summary>
    private static SceneObject Wing() => Group(Art("brand/wing").At(50, 35)).At(58, -6);
}
