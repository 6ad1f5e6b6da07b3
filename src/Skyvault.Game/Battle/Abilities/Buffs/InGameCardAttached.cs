namespace Skyvault.Game;

/// <summary>Something that sits on a card and changes its numbers until it is finished.</summary>
public abstract class InGameCardAttached : PoolObject
{
    /// <summary>The tag by which the card is told to drop it.</summary>
    public string Guid { get; private set; } = "";

    /// <summary>True for a neighbour's buff, which does not move with its card to another slot.</summary>
    public abstract bool IsInGameCardBuff { get; }

    protected InGameCard? Target { get; private set; }

    /// <summary>Puts the buff of a neighbour with the numbers <paramref name="data"/> on a card.</summary>
    public virtual void Init(string guid, InGameCardData data, InGameCard target) => AttachTo(target, guid);

    public virtual void Init(int boardID, InGameCard target, float time) => AttachTo(target, System.Guid.NewGuid().ToString());

    /// <summary>Undoes the change. Only the card calls it, as it takes the attachment off its list.</summary>
    public virtual void Finish()
    {
        Target = null;
        ReturnObject();
    }

    private void AttachTo(InGameCard target, string guid)
    {
        Guid = guid;
        Target = target;
        target.AddAttached(this);

        // As a child it flies, is dragged and is drawn with its card.
        Object.SetParent(target.Body);
        Object.LocalPosition = Vector2.Zero;
    }
}
