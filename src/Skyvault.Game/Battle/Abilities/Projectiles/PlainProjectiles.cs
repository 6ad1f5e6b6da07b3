namespace Skyvault.Game;

// These shots need no code of their own: how their card fires them, and the pools their template names, say all.

/// <summary>Opens a black hole where it lands.</summary>
public sealed class InGameProjectileBlackHole : InGameProjectile;

/// <summary>A plain shot, or the net that is spread where it lands.</summary>
public sealed class InGameProjectileNets : InGameProjectile;

/// <summary>Leaves an urchin where it lands.</summary>
public sealed class InGameProjectileSeaUrchin : InGameProjectile;

/// <summary>Leaves a web where it lands.</summary>
public sealed class InGameProjectileTarantula : InGameProjectile;

/// <summary>The Laser's piercing beam.</summary>
public sealed class InGameProjectileLaser : InGameProjectile;

/// <summary>A piercing spear.</summary>
public sealed class InGameProjectileSpear : InGameProjectile;

/// <summary>Never fired: its template brings the pools of the sword.</summary>
public sealed class InGameProjectileLightSword : InGameProjectile;

/// <summary>The Chameleon's plain shot.</summary>
public sealed class InGameProjectileChameleon : InGameProjectile;

/// <summary>The Elixir's plain shot.</summary>
public sealed class InGameProjectileElixir : InGameProjectile;

/// <summary>The Energy card's plain shot.</summary>
public sealed class InGameProjectileEnergy : InGameProjectile;

/// <summary>The EyePatch card's plain shot.</summary>
public sealed class InGameProjectileEyePatch : InGameProjectile;

/// <summary>The Germ's plain shot.</summary>
public sealed class InGameProjectileGerm : InGameProjectile;

/// <summary>The Growth card's plain shot.</summary>
public sealed class InGameProjectileGrowth : InGameProjectile;

/// <summary>The Joker's plain shot.</summary>
public sealed class InGameProjectileJoker : InGameProjectile;

/// <summary>The Life card's plain shot.</summary>
public sealed class InGameProjectileLife : InGameProjectile;

/// <summary>The Promotion card's plain shot.</summary>
public sealed class InGameProjectilePromotion : InGameProjectile;

/// <summary>The Summons card's plain shot.</summary>
public sealed class InGameProjectileSummons : InGameProjectile;

/// <summary>The Sun's plain shot.</summary>
public sealed class InGameProjectileSunshine : InGameProjectile;

/// <summary>The Tornado's plain shot.</summary>
public sealed class InGameProjectileTornado : InGameProjectile;

/// <summary>The Tsunami's plain shot.</summary>
public sealed class InGameProjectileTsunami : InGameProjectile;
