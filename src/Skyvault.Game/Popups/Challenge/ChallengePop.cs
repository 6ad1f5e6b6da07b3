/*
 * Lets the player start the day's challenge and refill its tickets. ShowPop finds the challenge's
 * data, opens the window and calls ShowDay, which fixes the day on show and draws the deck, the
 * counters and the ranking for it. OnUpdate then compares that day with the current one, turns the
 * day when they differ and redraws changed counters. The ticket handlers therefore only change and
 * save data, and leave the drawing to the next update.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>The gate to the daily challenge: the day's deck, its ranking, and the tickets with their refills.</summary>
public sealed partial class ChallengePop : UEPopup
{
    private ChallengeData data = null!;
    /// <summary>
    /// The day on show, not necessarily the current one: deckWeek picks the deck and the rewards,
    /// and dateNumber tells one date from another.
    /// </summary>
    private int deckWeek, dateNumber;
    private bool isStarting;
    /// <summary>
    /// The counters last drawn. Null at first, so the first DrawCounters always paints.
    /// </summary>
    private (int Tickets, int Videos, int Price)? shownCounters;

    private static int Weekday => (int)NetworkManager.UtcNow.DayOfWeek;

    /// <summary>
    /// Without tickets, videos are offered until their limit is used up, and jewels after that.
    /// </summary>
    private bool OffersVideo => data.ticket <= 0 && data.adC < NumberConst.AD_CHALLENGE_COUNT;
    private bool OffersJewels => data.ticket <= 0 && !OffersVideo;

    /// <summary>Null, with a word to the player, when there is no such challenge.</summary>
    public static ChallengePop? ShowPop(ChallengeId id)
    {
        if (Player.Challenges.Find(challenge => challenge.id == (int)id) is not { } data)
        {
            ToastPop.ShowPop(LanguageID.MSG_TRY_LATER, Duration.NORMAL);
            return null;
        }
        var popup = GetInstantiateComponent<ChallengePop>();
        popup.data = data;
        popup.Open(withSound: false);
        popup.ShowDay();
        return popup;
    }

    /// <summary>
    /// The price climbs with each purchase: JEWEL_PRICE while jewelC is 0, twice that once it is 1.
    /// </summary>
    public int GetJewelPrice() => (data.jewelC + 1) * NumberConst.JEWEL_PRICE;

    public void StartChallenge()
    {
        // The window stays open while the scene fades, and a double click must not spend two tickets.
        if (data.ticket <= 0 || isStarting)
            return;
        isStarting = true;
        PlayClick();
        data.ticket--;
        data.day = Weekday;
        // The first start on a new date stamps the date and clears the reward flag; later starts
        // on the same date leave the flag alone.
        if (data.dateNumber != Player.UserTimeData.dateNumber)
            (data.dateNumber, data.rewarded) = (Player.UserTimeData.dateNumber, false);
        Player.SaveData(DataType.Challenge);
        GameManager.Instance.PlayChallenge(GameModeType.CH_SINGLE, deckWeek);
    }

    public void OnClickAd()
    {
        PlayClick();
        // The ticket and the video count change in the callback, so the click alone grants
        // nothing.
        AdMediationManager.Instance.WatchFor(RewardVideoType.CHALLENGE_TICKET, () =>
        {
            data.ticket++;
            data.adC++;
            Player.SaveData(DataType.Challenge);
        });
    }

    public void OnClickJewelAdd()
    {
        PlayClick();
        // This only decides whether to ask. The jewels are taken in BuyTicket, after the player
        // has confirmed.
        if (Checkout.CanPay(PriceType.JEWEL, GetJewelPrice()))
            Checkout.Confirm(LanguageID.CHALLENGE_LOBBY_TICKET_BUY_JEWEL, BuyTicket);
    }

    public void OpenRewardPop() => ChallengeRankingInfoPop.ShowPopup(deckWeek);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Showing)
            return;
        // The weekday follows the UTC clock and the date number follows the player's time data, so
        // either may change first; a change in one is enough.
        if (deckWeek != Weekday || dateNumber != Player.UserTimeData.dateNumber)
            TurnDay();
        DrawCounters();
    }

    // A start on the new day would overwrite the day just played, whose reward now waits in the challenge tab.
    private void TurnDay()
    {
        if (data.dateNumber == dateNumber && !data.rewarded)
            Hide();
        else
            ShowDay();
    }

    /// <summary>
    /// Sets the day first, because the deck and the ranking request both read it.
    /// </summary>
    private void ShowDay()
    {
        (deckWeek, dateNumber) = (Weekday, Player.UserTimeData.dateNumber);
        DrawCounters();
        DrawDeck();
        RequestRanking();
    }

    private void DrawCounters()
    {
        var counters = (data.ticket, data.adC, GetJewelPrice());
        // This runs on each update while the window shows, so unchanged values leave the labels
        // and buttons alone.
        if (counters == shownCounters)
            return;
        shownCounters = counters;
        playCountText.Text = $"{data.ticket}/{NumberConst.DEFAULT_CHALLENGE_TICKET}";
        jewelPriceText.Text = Grouped(GetJewelPrice());
        playNorBtn.SetActive(data.ticket > 0);
        playAdBtn.SetActive(OffersVideo);
        playJewelBtn.SetActive(OffersJewels);
    }

    private void DrawDeck()
    {
        // The window can turn to a new day while open, and without this the new cards would join
        // the old ones.
        cardDeck.Object.DestroyChildren();
        foreach (var card in SpecDataManager.Instance.GetChallengeDeckData(data.id, deckWeek))
        {
            var cell = Make<ChallengeModePopCardItem>();
            cell.SetData(card);
            cardDeck.With(cell);
        }
    }

    private void RequestRanking()
    {
        // The date is copied into a local so that the callback can tell which day the request was
        // for.
        var (info, askedDate) = (new RankInfo { lv = Player.UserData.level }, dateNumber);
        var key = data.id.ToString(CultureInfo.InvariantCulture);
        NetworkManager.Instance.UpdateDailyRanking(key, data.score, askedDate, info, (_, reply) =>
        {
            // The reply may arrive after the window has gone or the day has turned, when it would
            // fill the wrong ranking.
            if (IsDestroyed || askedDate != dateNumber)
                return;
            if (reply == null)
            {
                ranking.StopWaiting();
                ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
                return;
            }
            reply.myInfo?.data = info;
            ranking.Show(reply.myInfo, reply.Rows);
        });
    }

    // Midnight may have brought free tickets while the question stood.
    private void BuyTicket()
    {
        // Payment is tried last, so no jewels are taken once the offer no longer stands.
        if (!OffersJewels || !Checkout.TryPay(PriceType.JEWEL, GetJewelPrice(), CurrencyLocation.CHALLENGE_TICKET))
            return;
        data.ticket++;
        // Counted after paying, because this raises what GetJewelPrice returns.
        data.jewelC++;
        Player.SaveData(DataType.User | DataType.Challenge);
        LobbyUI.Instance?.Refresh();
    }
}
