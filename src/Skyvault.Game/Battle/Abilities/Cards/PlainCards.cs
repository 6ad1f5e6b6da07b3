namespace Skyvault.Game;

// These kinds attack as every card does. What sets them apart is their projectile or a merge rule of the board.

/// <summary>Its fireballs scorch the enemies round the target.</summary>
public sealed class InGameCardFire : InGameCard;

/// <summary>Its shots slow the target.</summary>
public sealed class InGameCardIce : InGameCard;

/// <summary>Its shots deal a random share of their damage.</summary>
public sealed class InGameCardHitorMiss : InGameCard;

/// <summary>Its shots deal double damage to a boss.</summary>
public sealed class InGameCardHammer : InGameCard;

/// <summary>Shoots slowly, and often critically.</summary>
public sealed class InGameCardEyePatch : InGameCard;

/// <summary>Its shots hurt more when the target carries a status.</summary>
public sealed class InGameCardDagger : InGameCard;

/// <summary>Its shots blast the enemies round the target and leave a cloud.</summary>
public sealed class InGameCardNuclear : InGameCard;

/// <summary>Becomes the kind of the card it is dropped on.</summary>
public sealed class InGameCardJoker : InGameCard;

/// <summary>Gives the card it is dropped on one more dot.</summary>
public sealed class InGameCardPromotion : InGameCard;

/// <summary>A merge into it also draws a free card.</summary>
public sealed class InGameCardSummons : InGameCard;

/// <summary>Merges with any card that has as many dots.</summary>
public sealed class InGameCardChameleon : InGameCard
{
    public override bool CanCombineCard() => true;
}
