/*
 * Passes Begin and Restore on to its members in array order; a group may be a member of another
 * group.
 */
namespace Skyvault.Game;

/// <summary>Starts and restores several tweens as one.</summary>
public sealed class STweenGroup : STween
{
    public STween[] stweens = [];

    public override void Begin()
    {
        foreach (var member in stweens)
            member.Begin();
    }

    public override void Restore()
    {
        foreach (var member in stweens)
            member.Restore();
    }
}
