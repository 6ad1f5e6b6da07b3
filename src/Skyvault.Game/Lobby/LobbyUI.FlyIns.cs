/*
 * Plays the fly-ins that carry granted coins, jewels, crowns and trophies from the middle of the
 * screen to their counters. The Show methods for a grant start a routine, which cuts the amount
 * into shares and hands them to Fly; Fly takes one icon per share from the pool, lets them hover
 * and sends them off one after another. Nothing is added to the player's data here, so the caller
 * has to do that itself.
 */
namespace Skyvault.Game;

// What was granted bursts out in the middle of the screen and flies to its counter.
public sealed partial class LobbyUI
{
    private const float CounterDelay = 0.5f;
    private const float CrownCounterDelay = 1;
    private const float HoverTime = 0.1f;
    private const float TakeOffInterval = 0.01f;

    private static readonly Burst Coins = new(UIPoolObjectType.lobby_coin_fx, Center: new(1, 1), Spread: new(1, 0.3f));
    private static readonly Burst Jewels = new(UIPoolObjectType.lobby_jewel_fx, Center: new(-1, 1), Spread: new(1, 0.3f));
    private static readonly Burst Crowns = new(UIPoolObjectType.lobby_crown_fx, Center: default, Spread: new(1.5f, 0.5f));
    private static readonly Burst Trophies = Crowns with { Pool = UIPoolObjectType.lobby_trophy_fx };

    public Vector2 CoinPosition => userInfoUI.CoinIcon.Position;
    public Vector2 JewelPosition => userInfoUI.JewelIcon.Position;
    public Vector2 CrownPosition => tabUI.BattleContent.CrownIcon.Position;
    public Vector2 TrophyPosition => seasonUI.TrophyIcon.Position;

    public void ShowCurrencyEffect(RewardType type, long count)
    {
        if (type == RewardType.COIN)
            StartRoutine(ShowCoinGet(int.CreateSaturating(count)));
        else if (type == RewardType.JEWEL)
            StartRoutine(ShowJewelGet(int.CreateSaturating(count)));
        // Runs for other reward types too, which get a refresh without icons.
        After(Wait.Seconds(CounterDelay), Refresh);
    }

    public void ShowCrownResult(int crown)
    {
        // A count below zero would make Enumerable.Repeat throw in PlayCrownGet.
        if (crown > 0)
            StartRoutine(PlayCrownGet(crown));
    }

    public void ShowTrophyResult(int trophy)
    {
        if (trophy > 0)
            StartRoutine(PlayTrophyGet(trophy));
    }

    public void ShowAddCrown(int value) => tabUI.BattleContent.ShowAddCrown(value);

    public void ShowAddCoin(long value) => userInfoUI.ShowAddCoin(value);

    public void ShowAddJewel(long value) => userInfoUI.ShowAddJewel(value);

    public void ShowAddTrophy(long value) => seasonUI.ShowAddTrophy(value);

    public IEnumerator<Wait> ShowCoinGet(int value) => Fly(Coins, Shares(value, parts: 20));

    public IEnumerator<Wait> ShowJewelGet(int jewel) => Fly(Jewels, Shares(jewel, parts: 10));

    public IEnumerator<Wait> PlayCrownGet(int crown) => Fly(Crowns, Enumerable.Repeat(1, crown), CrownCounterDelay);

    public IEnumerator<Wait> PlayTrophyGet(int value) => Fly(Trophies, Shares(value, parts: 5), CounterDelay);

    /// <summary>Splits an amount into about <paramref name="parts"/> shares of at least that much, and the remainder.</summary>
    private static IEnumerable<int> Shares(int amount, int parts)
    {
        // The lower bound keeps the share from being zero, which would break the division below.
        // With 20 parts, 1234 gives a share of 62, so 19 icons of 62 and one of 56; 30 gives one
        // of 20 and one of 10.
        var share = Math.Max(parts, (int)MathF.Round(amount / (float)parts));
        return Enumerable.Repeat(share, Math.Max(0, amount / share)).Append(amount % share);
    }

    private IEnumerator<Wait> Fly(Burst burst, IEnumerable<int> shares, float? refreshAfter = null)
    {
        // ToList takes the icons from the pool at once, so they appear together; left lazy, each
        // would appear only at its own take-off.
        var icons = shares.Select(burst.Take).ToList();
        yield return Wait.Seconds(HoverTime);
        foreach (var icon in icons)
        {
            icon.Collect();
            yield return Wait.Seconds(TakeOffInterval);
        }
        // Coins and jewels pass no delay, as ShowCurrencyEffect plans their refresh itself.
        if (refreshAfter is { } delay)
            After(Wait.Seconds(delay), Refresh);
    }

    private sealed record Burst(UIPoolObjectType Pool, Vector2 Center, Vector2 Spread)
    {
        public LobbyFlyIn Take(int value)
        {
            // Coins, for example, appear between 0 and 2 across and between 0.7 and 1.3 up.
            var position = Center + new Vector2(Rng.Range(-Spread.X, Spread.X), Rng.Range(-Spread.Y, Spread.Y));
            var icon = ObjectPoolManager.Instance.GetObjectFromPool(Pool, position)!.Require<LobbyFlyIn>();
            icon.Init(value);
            return icon;
        }
    }
}
