/*
 * Hands AbilityPaths a factory per card kind under the Attached path, which builds the status
 * class of that kind with its pictures. The status then runs itself: it follows its enemy, takes
 * over the enemy's scale and returns to its pool when it finishes. AbilityTemplates points shots
 * here through Uses.Status, so a kind with that flag needs an entry.
 */
using static Skyvault.Game.Fx;
using static Skyvault.Game.Hues;

namespace Skyvault.Game;

/// <summary>What each status looks like on an ordinary enemy; it grows with a larger one.</summary>
public static class StatusTemplates
{
    public static void Register()
    {
        // BiteFx goes into the initializer and not into With, because DamagingStatus itself adds
        // it on cue in OnBuild and plays it at each bite.
        Add(CardID.Posion, () => Make(new InGameAttachedPoison { BiteFx = Burst("drop", Lime, 5, 40, 16).Falling(500) }).With(
            Badge("attached_10004"), Stream("bubble", Lime, 5, 20, 44).At(0, 0.15f)));
        Add(CardID.BrokenShield, () => Make<InGameAttachedBrokenShield>().With(
            Badge("attached_10102"), Burst("shard", Water, 6, 50, 18).Tumbling().Falling(500)));
        // Only the badge is given, as InGameAttachedLock adds its own ring and replays it whenever
        // the hold is renewed.
        Add(CardID.Lock, () => Make<InGameAttachedLock>().With(Badge("attached_10105")));
        Add(CardID.Germ, () => Make<InGameAttachedGerm>().With(Group(Badge("attached_10110")).Swaying(14, 1.1f)));
        Add(CardID.Infection, () => Make<InGameAttachedInfection>().With(
            Group(Badge("attached_10204")).Breathing(), Stream("circle", Violet, 4, 11, 48)));
        Add(CardID.Vampire, () => Make(new InGameAttachedVampire { BiteFx = Burst("drop", Blood, 5, 36, 16).Rising() }).With(
            Group(Badge("attached_10206").At(0, 0.06f)).Swaying(16, 0.7f).Breathing(0.07f, 0.22f)));
        Add(CardID.Nets, () => Make<InGameCardAttachedNets>().With(Group(Badge("attached_10209")).Swaying(4, 0.25f)));
        Add(CardID.Tarantula, () =>
            Make(new InGameCardAttachedTarantula { BiteFx = Burst("drop", Violet, 5, 40, 16).Falling(500) })
                .With(Group(Badge("attached_10312")).Swaying(10, 0.5f)));
    }

    /// <summary>A picture that snaps down onto the enemy.</summary>
    private static Image Badge(string name) => Picture(name, 70).Appearing(from: 1.7f);

    private static void Add(CardID kind, Func<InGameAttached> create) =>
        AbilityPaths.Register(AbilityPaths.Attached, kind, create);
}
