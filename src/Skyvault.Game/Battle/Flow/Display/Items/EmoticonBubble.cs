namespace Skyvault.Game;

/// <summary>A speech bubble that shows a player's emoticon for a moment. A newer one takes the place of the older.</summary>
public sealed class EmoticonBubble(bool pointsUp) : Component
{
    private const float Seconds = 1.5f;
    private const float FaceLift = 13;

    /// <summary>How far the middle of the bubble's body lies from its pivot, away from the tail.</summary>
    private const float BodyOffset = 9;

    private SceneObject? face;

    public bool IsShowing => Object.ActiveSelf;

    public void Show(Emoticon emoticon)
    {
        Hide();
        Object.With(face = Templates.Load(emoticon.TemplatePath)().At(0, FaceLift)).SetActive(true);
        After(Wait.Seconds(Seconds), Hide);
    }

    protected override void OnBuild()
    {
        var up = pointsUp ? -1 : 1;
        Object.Sized(140).With(Art("emoticons/bubble").Scaled(1, up).At(0, FaceLift - BodyOffset * up)).PoppingIn();
    }

    private void Hide()
    {
        face?.DestroyNow();
        face = null;
        Object.SetActive(false);
    }
}
