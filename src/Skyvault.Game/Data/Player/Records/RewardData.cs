namespace Skyvault.Game;

/// <summary>One granted item.</summary>
public sealed class RewardData(RewardType type, int key, long count)
{
    public RewardType reward_type = type;

    /// <summary>The card or chest that it is; otherwise 0.</summary>
    public int reward_key = key;

    public long count = count;

    /// <summary>A card that the player did not own when it was rolled.</summary>
    public bool isNew;

    public RewardData() : this(default, 0, 0) { }
}
