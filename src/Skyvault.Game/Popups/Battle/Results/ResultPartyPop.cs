/*
 * Shows the crowns from a battle fought with a partner. ShowPopup creates the window and calls
 * Show, which has the base class start the music, the fade and the player lines, and then writes
 * to the labels that Layout has created. The match type and the player's upgrades decide which of
 * the extra rows and notes are visible.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>The crowns that two partners have earned.</summary>
public sealed class ResultPartyPop : ResultPop
{
    private Label crownText = null!, totalCrownText = null!, crownUpRateText = null!, friendAdvice = null!;
    private RowLayout friendlyDoubleObj = null!, crownUpRateObj = null!;

    /// <summary>The two bonuses are not shown on their own; the battle's record holds the total.</summary>
    public static ResultPartyPop ShowPopup(int partyCrown, int bonusCrown, int friendlyCrown)
    {
        var popup = GetInstantiateComponent<ResultPartyPop>();
        popup.Show(partyCrown, bonusCrown, friendlyCrown);
        return popup;
    }

    public void Show(int partyCrown, int bonusCrown, int friendlyCrown)
    {
        Present();
        crownText.Text = $"+{partyCrown}";
        // The saved record wins over the arguments. The ?? operator binds more loosely than +, so
        // the fallback is the whole sum: without a record, 10, 2 and 3 give +15.
        totalCrownText.Text = $"+{User.gameInfo?.crown ?? partyCrown + bonusCrown + friendlyCrown}";
        // The friend bonus row and the advice paragraph exclude each other, so one of them is
        // visible in any match.
        friendlyDoubleObj.SetActive(Match.IsFriendly);
        friendAdvice.SetActive(!Match.IsFriendly);

        var data = DataManager.Instance;
        // An upgrade entry can exist at level 0, so its presence alone does not bring up the row.
        crownUpRateObj.SetActive(data.Upgrades.Exists(upgrade => upgrade.id == (int)UpgradeID.EARNING_CROWN && upgrade.lv > 0));
        // The rate is a fraction: 0.15 becomes +15%. Seven significant digits drop the noise of
        // binary fractions, and the invariant culture keeps the decimal point the same on all
        // devices.
        crownUpRateText.Text = string.Create(CultureInfo.InvariantCulture, $"+{data.GetCrownBonusRate() * 100:G7}%");
    }

    protected override INode Layout() =>
        Podium("packs/result_party", Tone.Green, LanguageID.INGAME_TEXT_RESULT_TXT, CloseButton(),
            Column(OwnLine(), OtherLine()).Gap(6).FillX(),
            Well(
                Total("icons/crown", out totalCrownText),
                Entry(LanguageID.INGAME_TEXT_RESULT_GAME_REWARD, out crownText),
                crownUpRateObj = Entry(LanguageID.COMMON_UPAGRDE, out crownUpRateText, Palette.Green),
                friendlyDoubleObj = Row(
                    Note(LanguageID.INGAME_TEXT_RESULT_FRIEND_BONUS).Aligned(Align.Start).Flex(),
                    Icon("icons/friend", 36), Icon("icons/check", 32)).FillX()
            ).Gap(4).Padded(110, 16),
            friendAdvice = Paragraph(LanguageID.INGAME_TEXT_RESULT_PARTY_ADVISE, 23),
            HomeButton());
}
