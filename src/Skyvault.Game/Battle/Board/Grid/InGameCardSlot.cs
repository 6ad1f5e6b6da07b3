namespace Skyvault.Game;

/// <summary>One of a grid's fifteen places for a card.</summary>
public sealed class InGameCardSlot : Component
{
    /// <summary>A slot's extent in world units, and so the distance to the next.</summary>
    public static readonly Vector2 Size = new(0.9f, 1);

    /// <summary>The way to the neighbours: left, right, below, above.</summary>
    public static readonly Vector2[] Sides = [new(-Size.X, 0), new(Size.X, 0), new(0, -Size.Y), new(0, Size.Y)];

    private InGameCardPuzzled? particleObj;

    /// <summary>The name by which events address the slot.</summary>
    public string Name => Object.Name;

    public InGameCard? Card { get; private set; }

    /// <summary>Reserved for a card that is on its way.</summary>
    public bool IsLock { get; set; }

    public bool IsFree => Card == null && !IsLock;

    /// <summary>Part of the mission's shape.</summary>
    public bool IsPuzzle { get; private set; }

    public void AddCard(InGameCard card)
    {
        Card = card;
        card.SetSlot(this);
    }

    public void RemoveCard() => Card = null;

    public void SetPuzzle(bool isPuzzle)
    {
        IsPuzzle = isPuzzle;
        if (particleObj == null)
            Object.With(particleObj = Make<InGameCardPuzzled>());
        particleObj.SetBuffRenderer((int)GameManager.Instance.PuzzleSkillType);
    }

    public void ActiveParticle(bool isOn)
    {
        if (isOn)
            particleObj?.ActiveParticle();
        else
            particleObj?.IdleParticle();
    }
}
