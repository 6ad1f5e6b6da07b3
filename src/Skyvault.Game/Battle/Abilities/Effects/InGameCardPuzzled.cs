/*
 * Shows one of two particle groups together with a bonus icon. ActiveParticle and IdleParticle
 * each switch one group off and the other on, so exactly one is active after either call.
 */
namespace Skyvault.Game;

/// <summary>Marks a slot of the mission's shape with the bonus it gives, and glows while the bonus holds.</summary>
public sealed class InGameCardPuzzled : Component
{
    private Image buffRenderer = null!;
    private SceneObject idleParticle = null!;
    private SceneObject activeParticle = null!;

    public void SetBuffRenderer(int index) => buffRenderer.Sprite = Sprites.Get($"missions/skill_{index}");

    public void ActiveParticle()
    {
        idleParticle.SetActive(false);
        activeParticle.SetActive(true);
    }

    public void IdleParticle()
    {
        idleParticle.SetActive(true);
        activeParticle.SetActive(false);
        // Going idle reads the current skill type again, while going active keeps the icon already
        // set.
        SetBuffRenderer((int)GameManager.Instance.PuzzleSkillType);
    }

    /// <summary>
    /// Starts with the idle group shown and the active one hidden; the icon gets its sprite only
    /// from SetBuffRenderer.
    /// </summary>
    protected override void OnBuild() => Object.With(
        idleParticle = Group(Fx.Stream("spark", Hues.Frost.WithAlpha(0.7f), 1.5f, 16, 60, 1.2f)),
        activeParticle = Group(
            Make(new Image { Sprite = Sprites.Get("cards/card_glow") }).Tinted(Hues.Gold).Scaled(0.9f).Breathing(0.04f),
            Fx.Stream("spark", Hues.Gold, 3, 20, 74, 0.9f).Sorted(Layers.InGameEffect, -1)).Hidden(),
        buffRenderer = Make<Image>().Scaled(0.5f).Faded(0.45f));
}
