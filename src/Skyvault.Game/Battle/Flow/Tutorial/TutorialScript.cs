/*
 * Sets the fixed course of the tutorial. Steps lists the texts, enemy waves and player actions in
 * order, while Draws and the slot pairs fix the cards and moves that those actions use. They
 * depend on one another, so a changed step, draw or slot has to be followed through the rest.
 */
using static Skyvault.Game.LanguageID;
using static Skyvault.Game.TutorialAction;

namespace Skyvault.Game;

/// <summary>What the tutorial says and deals. Its draws and moves leave Fire on all five slots of the small cross.</summary>
public static class TutorialScript
{
    /// <summary>
    /// Two CARD_PICK steps of 4 use up the 8 entries of Draws.
    /// </summary>
    public const int DrawsPerStep = 4;

    public static readonly SlotPair Switch = new("Slot8", "Slot9");
    public static readonly SlotPair Merge = new("Slot4", "Slot9");
    public static readonly SlotPair Mission = new("Slot4", "Slot8");

    /// <summary>
    /// The first four draws, the switch and the merge leave Wind on Slot8 and Fire on Slot9. Slot4
    /// is then dealt Fire again, and the mission move to Slot8 completes the cross of Slots 3, 7,
    /// 8, 9 and 13.
    /// </summary>
    public static readonly IReadOnlyList<CardScenario> Draws =
    [
        new("Slot8", CardID.Fire), new("Slot9", CardID.Wind), new("Slot4", CardID.Fire), new("Slot12", CardID.Ice),
        new("Slot7", CardID.Fire), new("Slot13", CardID.Fire), new("Slot3", CardID.Fire), new("Slot4", CardID.Fire),
    ];

    /// <summary>The steps, in the language of the moment.</summary>
    public static List<Scenario> Steps() =>
    [
        Say(TUTO_TEXT_1),
        Say(TUTO_TEXT_2),
        Send(enemies: 5),
        Say(TUTO_TEXT_3),
        Say(TUTO_TEXT_4, POINT_GUAGE),
        Say(TUTO_TEXT_5),
        Say(TUTO_TEXT_6),
        Say(TUTO_TEXT_7, CARD_PICK, DrawsPerStep),
        Say(TUTO_TEXT_8),
        Say(TUTO_TEXT_9, CARD_UPGRADE),
        Say(TUTO_TEXT_10),
        Say(TUTO_TEXT_11, SWITCH_CARD),
        Say(TUTO_TEXT_12),
        Say(TUTO_TEXT_13, MERGE_CARD),
        Say(TUTO_TEXT_14),
        Send(enemies: 13),
        Say(TUTO_TEXT_15, CARD_PICK, DrawsPerStep),
        Say(TUTO_TEXT_16),
        Say(TUTO_TEXT_17, SET_MISSION),
        Say(TUTO_TEXT_18),
        Say(TUTO_TEXT_19),
        Say(TUTO_TEXT_20),
    ];

    private static Scenario Say(LanguageID text, TutorialAction action = ONLY_TEXT, int value = 0) =>
        new(TextOf(text), action, value);

    private static Scenario Send(int enemies) => new("", SPAWN_ENEMY, enemies);
}
