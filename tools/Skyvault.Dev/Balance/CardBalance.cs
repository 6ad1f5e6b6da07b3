namespace Skyvault.Dev;

/// <summary>How often each card wins when it is dealt into random decks of equal level.</summary>
internal static class CardBalance
{
    /// <summary>Enough for every card to be in one deck, and not the other, some 230 times.</summary>
    public const int UsualBattles = 1200;

    private const int FewestBattles = 200;
    private const double LowestRate = 0.35, HighestRate = 0.65;

    public static void Measure(BalanceSheet sheet, int battles)
    {
        var side = new Side { CardLevel = BattleBalance.UsualLevel(ThemeType.DESERT) };
        var duels = sheet.Play(battles, new BattleOrder(0) { Theme = ThemeType.DESERT, Own = side, Other = side });

        // A card that both sides hold wins and loses at once, which says nothing about it.
        var outings = duels.SelectMany(duel => Outings(duel.Order.Own, duel.Order.Other, duel.IsWon)
            .Concat(Outings(duel.Order.Other, duel.Order.Own, !duel.IsWon))).ToList();

        BalanceSheet.Section($"Cards in random decks at level {side.CardLevel}");
        var below = 0.0;
        foreach (var grade in outings.GroupBy(outing => outing.Card.grade).OrderBy(group => group.Key))
        {
            sheet.Row($"**Grade {grade.Key}**", $"{RateOf(grade):P1}", "above the grade before", RateOf(grade) > below);
            below = RateOf(grade);
            foreach (var card in grade.GroupBy(outing => outing.Card).OrderBy(group => group.Key.id))
            {
                sheet.Row($"{card.Key.id} {card.Key.name_en}", $"{RateOf(card):P0} of {card.Count()}", "35% to 65%",
                    RateOf(card) is >= LowestRate and <= HighestRate && card.Count() >= FewestBattles);
            }
        }
    }

    private static IEnumerable<(CardMetaData Card, bool IsWon)> Outings(Side side, Side other, bool isWon) =>
        side.Deck!.Except(other.Deck!).Select(kind => (SpecDataManager.Instance.GetCardMeta((int)kind)!, isWon));

    private static double RateOf(IEnumerable<(CardMetaData Card, bool IsWon)> outings) =>
        outings.Average(outing => outing.IsWon ? 1 : 0);
}
