namespace Skyvault.Game;

/// <summary>Crashes a wave down on one enemy.</summary>
public sealed class InGameCardTsunami : WaveCard;

/// <summary>Sets bats on one enemy, which drain a share of its health.</summary>
public sealed class InGameCardVampire : WaveCard;

/// <summary>Its skill value, which is negative, is added to its reload.</summary>
public sealed class InGameCardWind : InGameCard
{
    protected override float ReloadTime => base.ReloadTime + Data.LvDamageS + Data.InGameLvDamageS;
}
