namespace Skyvault.Game;

// The three tips that take turns while the player waits.
public sealed partial class LoadingMatchingPop
{
    /// <summary>Until this many matches of a mode, the first tip explains the mode itself.</summary>
    private const int NewcomerMatches = 10;

    private const float TipSeconds = 5;
    private const float TipFadeSeconds = 0.3f;

    /// <summary>The inside of the tip's frame.</summary>
    private static readonly Vector2 TipRoom = new(616, 352);

    private readonly List<Sprite?> infoImages = [];

    public static string GetImageUrl(LoadingInfoMetaData data) =>
        LanguageManager.Instance.lan.Choose(data.en_url, data.kr_url, data.jp_url, data.tc_url, data.sc_url) ?? data.en_url;

    private IEnumerator<Wait> ShowInfos()
    {
        var ofMode = isPvp ? LoadingInfoType.BATTLE : LoadingInfoType.PARTY;
        var first = MatchesPlayed < NewcomerMatches ? ofMode : LoadingInfoType.INGAME;
        LoadingInfoType[] types = [first, LoadingInfoType.LEGEND_CARD, LoadingInfoType.CONTENTS];
        var choices = Array.ConvertAll(types, type => SpecDataManager.Instance.LoadingInfos.FindAll(row => row.type == type));
        if (Array.Exists(choices, rows => rows.Count == 0))
            yield break;

        foreach (var (index, tip) in Array.ConvertAll(choices, Torvale.Utils.RandomPick).Index())
        {
            ImageCache.LoadSprite(ImageType.TIP, AddressOf(tip), (sprite, _) => infoImages.Add(sprite));
            yield return Wait.Until(() => infoImages.Count > index);
            if (index == 0)
                FadeIn(infoImages[0]);
        }

        for (var turn = 1; ; turn++)
        {
            yield return Wait.Seconds(TipSeconds);
            tipFade.Play(FadeOutClip);
            yield return Wait.Seconds(TipFadeSeconds);
            var index = turn % infoImages.Count;
            Debug.Log($"curIndex {index}");
            FadeIn(infoImages[index]);
        }
    }

    private static string AddressOf(LoadingInfoMetaData tip) =>
        Uri.TryCreate(new Uri(GameSettings.Current.ContentUrl), GetImageUrl(tip), out var address) ? address.AbsoluteUri : "";

    /// <summary>Shows a tip at its own size; one drawn for a larger screen is shrunk, whole, into the frame.</summary>
    private void FadeIn(Sprite? tip)
    {
        infoImage.Sprite = tip;
        infoImage.Enabled = tip != null;
        if (tip is { Size: { X: > 0, Y: > 0 } size })
            infoImage.Object.Box.SizeDelta = size * MathF.Min(1, MathF.Min(TipRoom.X / size.X, TipRoom.Y / size.Y));
        tipFade.Play(FadeInClip);
    }
}
