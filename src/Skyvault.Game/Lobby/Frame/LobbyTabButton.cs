/*
 * Switches one tab between two looks and repeats a hop while the tab is selected. SetSelected
 * stores the state, fills the timer and swaps the looks; OnUpdate then plays the hop and counts
 * two seconds to the next.
 */
namespace Skyvault.Game;

/// <summary>A button of the tab bar. While it is selected its picture stands tall and hops now and then.</summary>
public sealed class LobbyTabButton(string icon, LanguageID caption) : Component
{
    public const float Width = 120;

    private const float Duration = 2;

    private SceneObject onObj = null!, offObj = null!;
    private Animator onAnimation = null!;
    private bool isSelected;
    private float accTime;

    public GuidePointer Guide { get; } = GuidePointer.Create();

    public void SetSelected(bool isSelected)
    {
        this.isSelected = isSelected;
        // A full timer makes the hop play at the next update instead of two seconds later.
        accTime = Duration;
        UpdateState();
    }

    public void UpdateState()
    {
        onObj.SetActive(isSelected);
        offObj.SetActive(!isSelected);
    }

    protected override void OnBuild()
    {
        var picture = Icon(icon, 92);
        Object.Sized(Width, LobbyTabUI.BarHeight).With(
            offObj = Overlay(Icon(icon, 68).At(0, 14), Caption(caption, 21).Tinted(Palette.MutedText).Sized(112, 30).At(0, -42)),
            onObj = Overlay(picture, Caption(caption, 25).Sized(108, 34).At(0, -40)),
            Guide);
        // Both tracks end on the value they start with, 30 for height and 0 for turn, so repeated
        // hops join without a jump.
        var hop = new Clip("hop", 0.55f)
            .MoveY(picture, Curve.Through(30, 42, 30, 34, 30))
            .Rotate(picture, Curve.Through(0, -7, 5, -2, 0));
        // OnUpdate alone starts the hop; showing onObj doesn't.
        onAnimation = Object.Add(new Animator(hop) { PlayOnEnable = false });
    }

    protected override void OnUpdate()
    {
        if (!isSelected)
            return;
        if (accTime < Duration)
        {
            accTime += Time.SmoothDelta;
            return;
        }
        accTime = 0;
        onAnimation.Play();
    }
}
