/*
 * Answers a tap by playing the emoticon's sound, handing it to InGameUI for the own bubble and
 * raising SetImoticonEvent.
 */
namespace Skyvault.Game;

/// <summary>One button of the emoticon picker.</summary>
public sealed class InGameImoticon(Emoticon emoticon) : Component
{
    private const float Size = 66;

    public void OnClickImoticon()
    {
        SoundManager.Instance.PlaySFX(emoticon.Sound);
        InGameUI.Instance.SetOwnImoticon(emoticon);
        Raise(new SetImoticonEvent(emoticon));
    }

    protected override void OnBuild() => Object.Sized(Size).With(emoticon.Face(Size)).Tappable(OnClickImoticon);
}
