namespace Skyvault.Game;

/// <summary>What a step of the tutorial does.</summary>
public enum TutorialAction
{
    SPAWN_ENEMY = 0,
    CARD_PICK = 1,
    CARD_UPGRADE = 2,
    SWITCH_CARD = 3,
    MERGE_CARD = 4,
    SET_MISSION = 5,
    ONLY_TEXT = 6,
    POINT_GUAGE = 7,
}

/// <summary>One step of the tutorial.</summary>
/// <param name="value">The enemies to send or the draws to make.</param>
public readonly record struct Scenario(string message, TutorialAction action, int value = 0);

/// <summary>One draw that the tutorial has decided beforehand.</summary>
public readonly record struct CardScenario(string slotName, CardID cardID);

/// <summary>The two slots between which a step wants a card dragged, either way round.</summary>
public readonly record struct SlotPair(string From, string To)
{
    public bool Contains(string slotName) => slotName == From || slotName == To;
}
