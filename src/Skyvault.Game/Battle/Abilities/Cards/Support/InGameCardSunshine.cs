namespace Skyvault.Game;

/// <summary>Adds a tenth of every kill's stars for each dot.</summary>
public sealed class InGameCardSunshine : InGameCard
{
    private const float KillsPerShare = 10;

    public void AddStar(int reward)
    {
        Flourish(Slot!);
        ProduceStars(Step * (int)MathF.Ceiling(reward / KillsPerShare));
    }
}
