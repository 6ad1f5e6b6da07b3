/*
 * Keeps the battle's screen in step with the own board and passes button taps on to the battle
 * manager. OnCreate leaves for the main scene when there is no GameManager; otherwise OnStart runs
 * SetUp, which waits for the other board, fills the deck rows and does the first refresh of stars
 * and price. Until then both item lists are empty and the Find methods return null. A tap on draw
 * just asks: the new price, stars and arrow are written when ShowDrawn is called.
 */
namespace Skyvault.Game;

/// <summary>The battle's display and its buttons: stars, the draw, both decks, the gauges and the emoticons.</summary>
public sealed partial class InGameUI(GameModeType mode) : GameObjectSingleton<InGameUI>
{
    private const int FrameRate = 60;
    private const float DrawArrowDelay = 2;

    private static readonly Color DisabledImgColor = Color.Hex(0xb9bdd6);

    private readonly List<InGameCardUpgradeItem> cardUpgrades = [];
    private readonly List<OtherCardItem> otherDeck = [];
    private bool isChatLock;

    public IReadOnlyList<OtherCardItem> OtherDeck => otherDeck;

    public bool IsPointingAtDraw => drawArrowGuide.ActiveSelf;

    private static InGameManager Battle => InGameManager.Instance;

    private static BoardManager OwnBoard => Battle.OwnBoardManager;

    private static SoundManager Sound => SoundManager.Instance;

    private bool IsParty => mode == GameModeType.PARTY;

    private bool IsChallenge => mode == GameModeType.CH_SINGLE;

    /// <summary>
    /// Depends on both the stars and the draw price, so call it after either changes; the price's
    /// number is written by UpdateDrawPrice. Having exactly the price is enough: 20 stars against
    /// 20 stay white, while 19 turn the price red and dim the rest of the button.
    /// </summary>
    public void UpdateStar()
    {
        var canDraw = OwnBoard.Star >= OwnBoard.DrawPrice;
        starText.SetNumber(OwnBoard.Star);
        drawPriceText.Color = canDraw ? Color.White : Palette.Red;
        drawText.Color = drawStarImg.Color = drawFace.Color = canDraw ? Color.White : DisabledImgColor;
        foreach (var item in cardUpgrades)
            item.StarUpdated();
    }

    public void UpdateDrawPrice() => drawPriceText.SetNumber(OwnBoard.DrawPrice);

    public void CardDrawed() => drawArrowGuide.SetActive(false);

    /// <summary>Points at the draw button if the player has not found it a moment after the start.</summary>
    public void SetStartStageUI() => After(Wait.Seconds(DrawArrowDelay), PointAtDraw);

    public void ShowSPGet() => ObjectPoolManager.Instance.GetObjectFromPool(PoolObjectType.ingame_ui_sp_get, GetSPPosition());

    public Vector2 GetSPPosition() => spIcon.Object.Position;

    /// <summary>
    /// Null for a card outside the deck and before SetUp has run; GetCardDeckPosition then falls
    /// back to the position of the whole deck row.
    /// </summary>
    public InGameCardUpgradeItem? FindUpgradeItem(int cardID)
    {
        foreach (var item in cardUpgrades)
        {
            if (item.Data.id == cardID)
                return item;
        }
        return null;
    }

    /// <summary>Where a drawn card of this kind takes off from.</summary>
    public Vector2 GetCardDeckPosition(int cardID) => (FindUpgradeItem(cardID)?.Object ?? deck.Object).Position;

    public void SetOtherPlayerInfo(InGamePlayerInfo otherPlayerInfo) =>
        otherPlayer?.Show(otherPlayerInfo.nickName, otherPlayerInfo.rank);

    /// <summary>
    /// Null when the card is not in the row, and in the challenge, where SetUp builds no row for an
    /// opponent.
    /// </summary>
    public OtherCardItem? FindOtherDeckCard(int type) => otherDeck.Find(item => item.CardID == type);

    public void SetOwnImoticon(Emoticon emoticon)
    {
        // A tap while the last emoticon still shows is dropped, and the picker stays as it is.
        if (ownImoticon.IsShowing)
            return;
        chatGrid.SetActive(false);
        ownImoticon.Show(emoticon);
    }

    public void SetOtherImoticon(Emoticon emoticon)
    {
        Sound.PlaySFX(emoticon.Sound);
        if (!isChatLock)
            otherImoticon.Show(emoticon);
    }

    public void ShowWaitCount(int count) => countUI.Show(count);

    public void HideWaitCount() => countUI.Hide();

    public void ActiveOnAllSkipTutorial() => tutorialAllSkip.SetActive(true);

    public void OnClickDraw()
    {
        // Comes before the check of IsPlaying, so the tutorial hears of the tap even when the
        // battle is not counted as playing.
        if (Battle.IsPlayingTutorial && InGameTutorial.Instance.CurrentTutorialAction == TutorialAction.CARD_PICK)
            InGameTutorial.Instance.DrawCard_Tutorial();
        if (!Battle.IsPlaying)
            return;

        if (Battle.RequestDrawCard(OwnBoard.ID))
        {
            Sound.PlaySFX(SoundFX.em_sfx_card_draw);
            return;
        }
        Sound.PlayCancel();
        // The refusal carries no reason, so one is read off the board: with a free slot it is put
        // down to the stars. A full board shows as lack of room, even if the stars are short as
        // well.
        if (OwnBoard.GameBoard.HasEmptySlot())
            ShowLackOfStars();
        else
            ShowLackOfRoom();
    }

    /// <summary>Answers a refusal by shaking the stars. A toast would cover the battle.</summary>
    public void ShowLackOfStars() => starShake.Play();

    /// <summary>
    /// SetStartStageUI calls this after its delay, so a player who has drawn by then gets no arrow.
    /// </summary>
    public void PointAtDraw() => drawArrowGuide.SetActive(OwnBoard.DrawCount == 0);

    /// <summary>The own board has paid for a draw, and the next one costs more.</summary>
    public void ShowDrawn()
    {
        UpdateDrawPrice();
        CardDrawed();
        UpdateStar();
    }

    public void OnClickPause() => OpenWhilePlaying(() => PausePop.ShowPopup());

    public void OnClickSurrender() => OpenWhilePlaying(SurrenderPop.ShowPopup);

    public void OnClickChatIcon() => chatGrid.SetActive(!chatGrid.Object.ActiveSelf);

    public void OnClickChatLockIcon()
    {
        isChatLock = !isChatLock;
        chatLockObject.SetActive(isChatLock);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // OnStart makes the same check, so SetUp does not run without a GameManager either.
        if (GameManager.Instance == null)
        {
            Emberline.SceneManager.MoveScene(Scene.Main);
            return;
        }
        App.Platform.KeepScreenAwake = true;
        App.TargetFrameRate = FrameRate;
    }

    protected override void OnStart()
    {
        if (GameManager.Instance != null)
            StartRoutine(SetUp());
    }

    protected override void OnDestroy()
    {
        // The screen is kept awake for the battle alone; without this the setting would outlast
        // it.
        App.Platform.KeepScreenAwake = false;
        base.OnDestroy();
    }

    private static void OpenWhilePlaying(Action open)
    {
        if (!Battle.IsPlaying)
            return;
        Sound.PlayButtonClick();
        open();
    }

    private IEnumerator<Wait> SetUp()
    {
        yield return Wait.Until(() => Battle.IsReadyForSetOtherBoard);
        if (IsChallenge)
        {
            ShowBestScore();
            InitChallengeCardUpgrade();
        }
        else
        {
            InitCardUpgrade();
            SetOtherCardUI();
        }
        // Has to follow the making of the items, since UpdateStar passes the refresh on to those
        // already in the list.
        UpdateStar();
        UpdateDrawPrice();
    }

    /// <summary>
    /// OfType drops nulls, so a deck entry without card data gets no button instead of reaching
    /// SetData.
    /// </summary>
    private void InitCardUpgrade() =>
        AddCardUpgrades(DataManager.Instance.CurrentDeck.Select(DataManager.Instance.GetCard).OfType<CardData>());

    /// <summary>The challenge is played with the day's deck, not the player's.</summary>
    private void InitChallengeCardUpgrade() =>
        AddCardUpgrades(SpecDataManager.Instance.GetChallengeDeckData((int)mode, (int)NetworkManager.UtcNow.DayOfWeek));

    private void AddCardUpgrades(IEnumerable<CardData> cards)
    {
        foreach (var card in cards)
        {
            var item = Make<InGameCardUpgradeItem>();
            deck.With(item);
            item.SetData(card);
            cardUpgrades.Add(item);
        }
    }

    private void SetOtherCardUI()
    {
        foreach (var card in Battle.GetOtherBoardDeck())
        {
            var item = Make<OtherCardItem>();
            otherDeckRow.With(item);
            item.Init(card.cardId);
            otherDeck.Add(item);
        }
    }

    private static void ShowLackOfRoom()
    {
        foreach (var card in OwnBoard.Cards)
            card.Look.Jostle();
    }
}
