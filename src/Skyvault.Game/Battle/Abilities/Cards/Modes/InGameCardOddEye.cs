namespace Skyvault.Game;

/// <summary>Bares its claws while the board holds an odd number of its kind.</summary>
public sealed class InGameCardOddEye() : FrenzyCard(Game.CardID.OddEye, Hues.Violet);
