/*
 * Shows the joker on offer and puts it on the board on request. UpdateCardDots takes the step
 * reached and sets dots, card, glow and pose from it, while ActionJokerCharacter creates the card
 * and starts the throw. Both need what OnBuild makes, and ObjectPolling sets the card's kind and
 * has its pool made before a throw.
 */
namespace Skyvault.Game;

/// <summary>The challenge's helper, who charges a joker from the player's kills and throws it onto the board.</summary>
public sealed class ChallengeCharacter : Component
{
    private const string IdleSprite = "enemies/challenge_character";
    private const string ReadySprite = "enemies/challenge_character_ready";
    private const string ThrowSprite = "enemies/challenge_character_throw";

    private readonly DeckData characterDeck = new((int)CardID.Joker, 1);
    private CardDots[] cardDots = [];
    private Image figure = null!;
    private CardFace deckImage = null!;
    private SceneObject readyGlow = null!;
    private ParticleEmitter burst = null!;
    private Animator throwing = null!;

    /// <summary>The step of the joker on offer; 0 while there is none.</summary>
    public int ShownStep { get; private set; }

    public void ObjectPolling(CardID id)
    {
        characterDeck.cardId = (int)id;
        InGameManager.Instance.OwnBoardManager.CreateObjectPool(characterDeck.cardId);
        deckImage.Show(SpecDataManager.Instance.GetCardMeta(characterDeck.cardId)!);
    }

    /// <summary>Places the joker at once: there is no other player to tell. False when the board is full.</summary>
    public bool ActionJokerCharacter(int boardID)
    {
        // The cast throws under any other battle manager, so call this only in the single
        // challenge.
        var battle = (InGameManagerChallengeSingle)InGameManager.Instance;
        var board = battle.GetBoardManager(boardID);
        if (!board.GameBoard.HasFreeSlot())
            return false;

        // Taken only after the check for a free slot, so a refused throw uses up no card index.
        var cardID = board.GetNextCardIndex();
        var slot = board.GameBoard.PickEmptySlot();
        // The step comes from the battle, not from ShownStep, which this method leaves as it is.
        board.CreateCardInCharacter(
            slot.Name, cardID, characterDeck.cardId, characterDeck.cardLv, battle.JokerStep, deckImage.Position);
        board.GameBoard.isCheckPuzzleSlot();
        throwing.Play();
        burst.Play();
        return true;
    }

    public void UpdateCardDots(int step)
    {
        // Only a rise bursts: 2 to 3 does, a repeated 3 or a fall to 0 does not.
        if (step > ShownStep)
            burst.Play();
        ShownStep = step;
        // Step 3 lights index 2 alone; step 0 matches no index, so all dots go dark.
        for (var i = 0; i < cardDots.Length; i++)
            cardDots[i].SetActive(i == step - 1);
        deckImage.SetActive(step > 0);
        readyGlow.SetActive(step > 0);
        ShowPose();
    }

    protected override void OnBuild()
    {
        var heldAt = new Vector2(88, 40);
        cardDots = CardDots.ForEveryStep(unitsPerPixel: 1);
        deckImage = Make(new CardFace(82)).With(Group(cardDots).At(0, -CardLook.DotsDrop)).At(heldAt).Rotated(-10);
        var body = Group(figure = Icon(IdleSprite), deckImage.PoppingIn().Hidden(), burst = StarBurst().At(heldAt));
        Object.Sized(270, 220).With(readyGlow = Group(Rays(380), Glow(300), Sparkles(240, 200)).Hidden(), body.Bobbing(5, 2.4f));

        var recoil = new Clip("throw", 0.45f).Rotate(figure, Curve.Through(8, -6, 0)).Event(0, ShowPose).OnEnd(ShowPose);
        throwing = Object.Add(new Animator(recoil) { PlayOnEnable = false });
    }

    protected override void OnStart()
    {
        if (GameManager.Instance is { IsSingleChallengeMode: true })
            ObjectPolling(CardID.Joker);
    }

    /// <summary>
    /// The throw outranks the step, so an update in mid-throw keeps the throwing sprite.
    /// </summary>
    private void ShowPose() =>
        figure.Sprite = Sprites.Get(throwing.IsPlaying ? ThrowSprite : ShownStep > 0 ? ReadySprite : IdleSprite);
}
