namespace Skyvault.Game;

/// <summary>Adds a tenth of every kill's stars for each dot.</summary>
public sealed class InGameCardSunshine : InGameCard
{
    private const float KillsPerShare = 10;

    public override int? MostStarsMade => Share(InGameManager.Instance.MostEnemyReward);

    public void AddStar(int reward)
    {
        Flourish(Slot!);
        ProduceStars(Share(reward));
    }

    private int Share(int reward) => Step * (int)MathF.Ceiling(reward / KillsPerShare);
}
