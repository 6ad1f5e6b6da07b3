/*
 * Fills the window that shows one card's details. Both static openers go through Create, which
 * makes the popup and calls Show; Show stores the card and the callback before Init draws from
 * them. Init may run again at will: it redraws the card from data and inGameLv, so picking a level
 * or upgrading changes that state and then calls it. The callback decides what the use button says
 * and does: with one, the choice goes back to the caller; without one, the lobby starts picking a
 * deck place for the card.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>One card in detail, with the buttons that upgrade it, put it into the deck or lead to the shop.</summary>
public sealed partial class CardInfoPop : UEPopup
{
    private const int PowerIcon = 1;
    private const int SpeedIcon = 2;
    private const int TypeIcon = 3;
    private const int TargetIcon = 4;

    private Action? onSelectChange;
    private CardData data = null!;
    /// <summary>
    /// The in-battle level being previewed. It feeds the damage and special figures and is not
    /// stored in the card.
    /// </summary>
    private int inGameLv = 1;

    public static CardInfoPop ShowPopup(CardData data, Action? onSelectChange) =>
        Create(data, onSelectChange, isChallenge: false);

    public static CardInfoPop ShowPopupInChallenge(CardData data, Action? onSelectChange) =>
        Create(data, onSelectChange, isChallenge: true);

    /// <summary>
    /// A percentage is held as a fraction, so 0.25 with PERCENT gives "25%"; a type without its own
    /// case is printed as a bare number.
    /// </summary>
    public static string GetValueText(ValueType type, float value) => type switch
    {
        ValueType.PERCENT => Plain(value * 100) + "%",
        ValueType.TIME => Plain(value) + LanguageManager.Instance.GetSecText(),
        _ => Plain(value),
    };

    /// <summary>
    /// The rate is added to 1, so a negative rate is a discount: -0.1 on 1000 coins gives 900. The
    /// button's label and the purchase both use this method, which keeps the price shown equal to
    /// the price charged.
    /// </summary>
    public static int GetUpgradePrice(int needCoin) => (int)MathF.Round((1 + Player.GetCardUpgradePriceRate()) * needCoin);

    public void Show(CardData data, Action? onSelectChange, bool isChallenge)
    {
        Open();
        this.data = data;
        this.onSelectChange = onSelectChange;
        Init();
        UpdatePowerLevelBtns();
        // Init does not touch this container, so later redraws keep the choice made here.
        bottomButtons.SetActive(!isChallenge);
    }

    public void Init()
    {
        var card = data.MetaData;
        var gradeColor = ColorUtil.GetGradeColor(card.grade);
        face.Show(card);
        aura.Color = gradeColor;
        gage.Show(data);
        nameText.Text = card.GetName().ToUpperInvariant();
        descText.Text = card.GetDesc();
        gradeText.Text = LanguageManager.Instance.GetGradeString(card.grade);
        gradeText.Color = gradeColor;
        ShowStats(card);
        ShowButtons();
    }

    public void UpdatePowerLevelBtns()
    {
        foreach (var button in levelBtns)
            button.SetSelected(button.index == inGameLv);
    }

    public void SetSpecial1Data(CardSpecialMetaData? row) => ShowSpecial(special1, row);

    public void SetSpecial2Data(CardSpecialMetaData? row) => ShowSpecial(special2, row);

    public void OnClickLevel(int lv)
    {
        PlayClick();
        // The level is already on show, so nothing needs redrawing.
        if (lv == inGameLv)
            return;
        inGameLv = lv;
        Init();
        UpdatePowerLevelBtns();
    }

    public void OnClickUpgrade()
    {
        PlayClick();
        // Null means there is no further level; ShowButtons hides the button in that case.
        if (data.NextUpgrade is not { } next)
            return;

        var price = GetUpgradePrice(next.need_coin);
        // Copies are checked before coins, so a player short of both is told about the cards.
        // Having exactly the needed amount is enough for either.
        if (data.Exp < next.need_card)
            Refuse(LanguageID.MSG_NOT_ENOUGH_CARD);
        else if (Player.Coin < price)
            Refuse(LanguageID.MSG_NOT_ENOUGH_COIN);
        else
            Upgrade(next.need_card, price);
    }

    public void OnClickUse()
    {
        PlayClick();
        if (onSelectChange != null)
        {
            // The caller's callback runs before the tab is shown, so the card tab opens after the
            // change has been made.
            onSelectChange();
            LobbyUI.Instance?.ShowTab(LobbyTab.CARD);
        }
        else
        {
            LobbyUI.Instance?.SetSelectDeckMode(data);
        }
        Hide();
    }

    public void OnClickGet()
    {
        PlayClick();
        Hide();
        LobbyUI.Instance?.ShowTab(LobbyTab.SHOP);
    }

    private static CardInfoPop Create(CardData data, Action? onSelectChange, bool isChallenge)
    {
        var popup = GetInstantiateComponent<CardInfoPop>();
        popup.Show(data, onSelectChange, isChallenge);
        return popup;
    }

    /// <summary>
    /// Seven significant digits keep float noise, such as that from multiplying a fraction by 100,
    /// out of the text.
    /// </summary>
    private static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static Sprite? AbilityIcon(int id) => ImageManager.Instance.GetCardAbilityIconSprite(id);

    private static void Refuse(LanguageID reason) => MessagePop.ShowPop(TextOf(reason), null, null, null, null, canClose: true);

    /// <summary>
    /// Expects the caller to have checked copies and coins, as OnClickUpgrade does; nothing is
    /// checked again here.
    /// </summary>
    private void Upgrade(int copies, int price)
    {
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_upgrade);
        data.Lv++;
        // Surplus copies carry over to the next level: 12 held with 10 needed leaves 2.
        data.Exp -= copies;
        // Worked out after the card's level has risen, and kept until the window and the lobby are
        // redrawn, so that the level-up popup opens last.
        var raisesAccountLevel = Player.UserData.level < Player.GetExpLevel(Player.GetCardExp());
        MissionManager.Instance.UpdateMission();
        Player.UseCoin(price, CurrencyLocation.UPGRADE_CARD);
        // Saved once the card, the missions and the coins have all changed, so one save carries
        // the whole upgrade.
        Player.SaveData(DataType.User | DataType.Card | DataType.GuideMission);
        Init();
        LobbyUI.Instance?.Refresh();
        upFxParticleSystem.Play();
        upAnimation.Play();
        if (raisesAccountLevel)
            UserLevelUpPop.ShowPopup();
    }

    private void ShowStats(CardMetaData card)
    {
        var texts = LanguageManager.Instance;
        var damage = Grouped((long)MathF.Round(data.GetAttackDamage(inGameLv)));
        // One decimal at least and two at most: 1 gives "1.0s" and 1.25 gives "1.25s".
        var interval = data.GetAttackSpeed().ToString("0.0#", CultureInfo.InvariantCulture) + "s";
        power.Show(AbilityIcon(PowerIcon), TextOf(LanguageID.COMMON_ATK_POWER), damage, Gain(ValueType.NUMBER, card.damage_lv));
        speed.Show(AbilityIcon(SpeedIcon), TextOf(LanguageID.COMMON_ATK_SPEED), interval, Gain(ValueType.NUMBER, card.speed_lv));
        type.Show(AbilityIcon(TypeIcon), TextOf(LanguageID.COMMON_ATK_TYPE), texts.GetCardTypeText(card.type));
        target.Show(AbilityIcon(TargetIcon), TextOf(LanguageID.COMMON_ATK_TARGET), texts.GetTargetTypeText(card.target));

        // The window has room for two specials. A missing row comes back as null, which
        // ShowSpecial draws as dashes.
        var specials = SpecDataManager.Instance.GetCardSepcialMeta(data.id);
        SetSpecial1Data(specials.ElementAtOrDefault(0));
        SetSpecial2Data(specials.ElementAtOrDefault(1));
    }

    private void ShowSpecial(CardStat stat, CardSpecialMetaData? row)
    {
        if (row == null)
        {
            // Leaving out the gain also blanks that label, so nothing stays from an earlier draw.
            stat.Show(null, "-", "-");
            return;
        }
        var value = GetValueText(row.value_type, row.GetValue(data.TotalLv, inGameLv));
        stat.Show(AbilityIcon(row.id), row.GetName().ToUpperInvariant(), value, Gain(row.value_type, row.lv_inc_value));
    }

    /// <summary>What the next level adds; it is told only once the copies for that level are there.</summary>
    private string Gain(ValueType valueType, float step) =>
        step == 0 || !data.HasCopiesToUpgrade ? "" : (step > 0 ? "+" : "-") + GetValueText(valueType, MathF.Abs(step));

    private void ShowButtons()
    {
        var next = data.NextUpgrade;
        upgardeBtnObj.SetActive(next != null);
        // A card without a next level counts as maxed only if the player owns it; an unowned one
        // gets the shop button instead.
        upgardeMaxObj.SetActive(data.Acquired && next == null);
        useBtnObj.SetActive(data.Acquired);
        getBtnObj.SetActive(!data.Acquired);
        useBtnText.Text = TextOf(onSelectChange != null ? LanguageID.COMMON_CHANGE : LanguageID.COMMON_USE);
        if (next == null)
            return;

        // Red text marks missing coins and a grey button missing copies. Neither hides the button,
        // because OnClickUpgrade tells the player what is lacking.
        var price = GetUpgradePrice(next.need_coin);
        upgradePriceText.Text = Grouped(price);
        upgradePriceText.Color = Player.Coin < price ? Palette.Red : Color.White;
        upgardeBtnObj.SetTone(data.HasCopiesToUpgrade ? Tone.Green : Tone.Grey);
    }
}
