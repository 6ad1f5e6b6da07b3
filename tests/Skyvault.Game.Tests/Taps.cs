/*
 * Adds taps to GameSession that run half a second afterwards, so that what they open is in place.
 * TapIn requires exactly one TOwner in the scene, takes the first label below it with exactly that
 * caption, and taps its point on the screen.
 */
namespace Skyvault.Game.Tests;

/// <summary>Taps that are told apart by where their caption stands, and wait for what they open.</summary>
internal static class Taps
{
    private const double SettleSeconds = 0.5;

    public static void TapAndWait(this GameSession game, INode widget)
    {
        game.Tap(widget);
        game.Run(SettleSeconds);
    }

    public static void TapIn<TOwner>(this GameSession game, LanguageID caption) where TOwner : Component =>
        game.TapIn<TOwner>(TextOf(caption));

    public static void TapIn<TOwner>(this GameSession game, string caption) where TOwner : Component
    {
        var owner = Assert.Single(Scenes.FindAll<TOwner>()).Object;
        var label = Scenes.FindAll<Label>().First(label => label.Text == caption && IsUnder(label.Object, owner));
        game.Tap(Driver.ScreenPointOf(label));
        game.Run(SettleSeconds);
    }

    private static bool IsUnder(SceneObject? node, SceneObject owner) =>
        node != null && (node == owner || IsUnder(node.Parent, owner));
}
