namespace Skyvault.Harness;

/// <summary>How one player fared in the hands of the <see cref="Monkey"/>.</summary>
/// <param name="Seed">Plays the same again.</param>
/// <param name="Seconds">The game time played, without the clock's jumps.</param>
/// <param name="Actions">How many things the monkey did.</param>
/// <param name="Places">The scenes and windows that it reached.</param>
/// <param name="Fault">What ended the play early, with the actions that led up to it.</param>
public sealed record MonkeyReport(int Seed, double Seconds, int Actions, IReadOnlySet<string> Places, string? Fault);
