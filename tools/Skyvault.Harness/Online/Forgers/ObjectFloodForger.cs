using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>
/// Installs mines on its own board, off the road where no enemy ends them, a few at a time and never ending any, until the
/// receiver's copy of the board holds far more than an honest board ever does.
/// </summary>
public sealed class ObjectFloodForger(int ownId) : IForger
{
    private const int PerTrick = 5;

    private int nextObject = 500_000;

    public IEnumerable<Forgery> Next()
    {
        for (var i = 0; i < PerTrick; i++)
        {
            yield return Forgery.Of(
                EventCode.INSTALL_OBJECT, Receivers.Others,
                ownId, nextObject++, (int)CardID.SeaUrchin, 0, 0f, 0.05f, 100f, false, 1, 1);
        }
    }
}
