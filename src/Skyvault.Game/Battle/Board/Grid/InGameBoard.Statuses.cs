namespace Skyvault.Game;

// The three kinds that change their status as a group: Squall by the clock, OddEye by number, Adrenaline under pressure.
public sealed partial class InGameBoard
{
    private const float SquallCalmSeconds = 6;
    private const float SquallStormSeconds = 4;

    private bool isHasSquallCard;
    private bool isHasOddEyeCard;
    private bool isHasAdrenalineCard;
    private bool oddEyeIsChanged;

    // The cycle opens with the length of a storm, through which the cards stay as they were made.
    private float squallTimeLeft = SquallStormSeconds;
    private bool isStormNext;

    public bool AdrenalineIsChanged { get; private set; }

    /// <summary>Starts or ends the storm of the Squall cards.</summary>
    public void SetCardStatus(bool isChanged)
    {
        var switched = SetStatusOfUnlocked<InGameCardSquall>(isChanged);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_mode_change);
        if (isChanged && switched > 0)
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_squall_loop);
        else
            SoundManager.Instance.StopSFX(SoundFX.sv_sfx_card_squall_loop);
    }

    public void SetCardStatusOddEye(bool isNewOddEyeCard)
    {
        if (!isHasOddEyeCard)
            return;

        var cards = Board.Cards.OfType<InGameCardOddEye>().ToList();
        var isOdd = int.IsOddInteger(cards.Count);
        if (isOdd == oddEyeIsChanged && !isNewOddEyeCard)
            return;

        oddEyeIsChanged = isOdd;
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_mode_change);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_oddeye_change);
        foreach (var card in cards)
            card.SetCardStatus(isOdd);
    }

    public void SetCardStatusAdrenailine(bool isOn)
    {
        if (!isHasAdrenalineCard || isOn == AdrenalineIsChanged)
            return;

        SetStatusOfUnlocked<InGameCardAdrenaline>(isOn);
        AdrenalineIsChanged = isOn;
        if (isOn)
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_adrenaline_change);
    }

    // The controller is ready only after the other player, if there is one, has loaded the scene and sent their deck.
    protected override void OnStart() =>
        After(Wait.Until(() => InGameManager.Instance is { IsReadyForSetOtherBoard: true }), ReadDeck);

    protected override void OnUpdate()
    {
        if (!isHasSquallCard || !InGameManager.Instance.IsPlaying)
            return;

        if (squallTimeLeft > 0)
        {
            squallTimeLeft -= Time.SmoothDelta;
            return;
        }

        SetCardStatus(isStormNext);
        squallTimeLeft = isStormNext ? SquallStormSeconds : SquallCalmSeconds;
        isStormNext = !isStormNext;
    }

    private void ReadDeck()
    {
        isHasSquallCard = Board.FindDeckCard(CardID.Squall) != null;
        isHasOddEyeCard = Board.FindDeckCard(CardID.OddEye) != null;
        isHasAdrenalineCard = Board.FindDeckCard(CardID.Adrenaline) != null;
    }

    private int SetStatusOfUnlocked<TCard>(bool isChanged) where TCard : ModeCard
    {
        var count = 0;
        foreach (var card in Board.Cards)
        {
            if (card is TCard { IsCardLocked: false } member)
            {
                member.SetCardStatus(isChanged);
                count++;
            }
        }
        return count;
    }
}
