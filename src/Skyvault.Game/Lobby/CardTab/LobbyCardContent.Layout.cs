/*
 * Builds the card tab: the scrolling collection, the deck panel over its top, and the layer that
 * asks for a deck position. The grids start empty and are filled by RefreshList in the other half
 * of the class. The dimmer and the placing layer start hidden and are switched together by
 * SetPlacing.
 */
namespace Skyvault.Game;

public sealed partial class LobbyCardContent
{
    private const float Margin = 20;
    /// <summary>
    /// The list and the placing layer are both measured from here. The scroll area begins 12
    /// higher, at 262, and the collection's padding of 32 puts its first row at 294.
    /// </summary>
    private const float DeckBottom = 274;
    private const float DeckCardWidth = 116;
    private const float DeckCardGap = 14;
    private const int ListColumns = 4;
    private const float CellWidth = 161;

    private LobbyCard[] deckCards = [];
    private LobbyCard deckSelectCard = null!;
    private DeckSelector deckSelector = null!;
    private GridLayout acquiredListTransform = null!, acquirableListTransform = null!;
    private SceneObject acquirableHeading = null!, deckSelectBgObj = null!, deckSelectObj = null!;
    private Label sortText = null!, countText = null!;
    private ParticleEmitter equipFx = null!;

    protected override void OnBuild()
    {
        base.OnBuild();
        // The cards are made first because the deck row and PlacingLayer both use them. Each one
        // reports its position, not its card, so that OnClickDeckCard can either open the card or
        // place another there.
        deckCards = [.. Enumerable.Range(0, DeckSelector.DeckSize)
            .Select(index => Make(new LobbyCard(DeckCardWidth, () => OnClickDeckCard(index))))];
        // The order is the order of drawing. The dimmer covers the collection but comes before the
        // deck panel, so the deck stays bright and can be tapped while a position is being chosen.
        Object.With(
            Scroll(Collection()).Fill(new Insets(0, DeckBottom - 12, 0, 0)),
            deckSelectBgObj = Wash(Palette.Dimmer.WithAlpha(0.88f))
                .Tappable(OnClickCancelDeckSelect, UEReactionType.None).Object.Hidden(),
            Panel(deckSelector = Make(new DeckSelector(OnClickDeck)), Row([.. deckCards]).Gap(DeckCardGap))
                .FillX(Margin, Margin).Pin(Anchor.Top, 0, -16).Solid(),
            deckSelectObj = PlacingLayer().Hidden(),
            equipFx = StarBurst());
    }

    private ColumnLayout Collection() => Column(
            Plate("ui/well", 680, 76,
                Row(Caption(LanguageID.COMMON_ACQUIRED, 32), countText = Caption("", 28).Tinted(Palette.Gold))
                    .Gap(16).Pin(Anchor.Left, 22),
                PushButton(Tone.Blue, OnClickSort, Icon("icons/arrow_down", 28), sortText = Caption("", 26))
                    .Sized(176, 64).CenterOn(Anchor.Right, -98, -2)),
            acquiredListTransform = Grid(ListColumns, CellWidth, 226),
            acquirableHeading = Plate("ui/well", 680, 64,
                Row(Icon("icons/lock", 40), Caption(LanguageID.COMMON_ACQUIRABLE, 30))).Object,
            acquirableListTransform = Grid(ListColumns, CellWidth, 204))
        .Gap(16).Padded(new Insets(0, 32, 0, 44));

    /// <summary>
    /// One arrow per deck card, with the same width and gap as the deck row, so each points up at
    /// its card. The card being placed gets an empty action, as a LobbyCard without one would open
    /// its window when tapped.
    /// </summary>
    private SceneObject PlacingLayer() => Overlay(
        Row([.. deckCards.Select(_ => Frame(DeckCardWidth, 64, Icon("icons/guide_arrow", 52).Rotated(180).Bobbing(7, 0.7f)))])
            .Gap(DeckCardGap).Pin(Anchor.Top, 0, -DeckBottom - 12),
        Column(
                Caption(LanguageID.MSG_SELECT_DECK, 34).Wide(660),
                Frame(300, 330, Rays(460), deckSelectCard = Make(new LobbyCard(200, () => { })).Bobbing(8, 2)),
                PushButton(Tone.Red, OnClickCancelDeckSelect, LanguageID.COMMON_CANCEL))
            .Gap(36).Pin(Anchor.Top, 0, -DeckBottom - 120));
}
