namespace Skyvault.Game;

/// <summary>What a card says about the one that is being dragged.</summary>
public enum CardHint
{
    None,

    /// <summary>The two would only trade places.</summary>
    Unrelated,

    /// <summary>The two would merge.</summary>
    Partner,
}
