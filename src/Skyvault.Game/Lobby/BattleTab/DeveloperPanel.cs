/*
 * Builds a column of buttons that change the player's trophies, currencies, free chest time or
 * quest progress on the spot. A press runs its cheat and then the caller's refresh, so the page is
 * redrawn from the changed data.
 */
namespace Skyvault.Game;

/// <summary>The makers' short cuts, on the battle page when <see cref="GameSettings.DeveloperPanel"/> is set.</summary>
public static class DeveloperPanel
{
    public static INode Build(Action refresh)
    {
        (string Caption, Action Apply)[] cheats =
        [
            ("FOREST", () => SetTrophies(500)),
            ("FOREST", () => SetTrophies(500)),
            ("DESSERT", () => SetTrophies(1500)),
            ("BEACH", () => SetTrophies(4000)),
            ("FROZEN", () => SetTrophies(8000)),
            ("CASTLE", () => SetTrophies(12000)),
            ("CROWN", () => Player.AddCrown(1000)),
            ("JEWEL", () => Player.AddJewel(2000, CurrencyLocation.NONE)),
            ("FCT", () => Player.UserTimeData.nFCT = 2),
            ("BATTLE", () => Report(QuestID.BATTLE_PLAY)),
            ("WIN", () => Report(QuestID.BATTLE_WIN)),
            ("QUEST", () => Report(QuestID.DAILY_QUEST_DONE)),
        ];
        // Adding delegates keeps their order: the cheat runs first, then refresh.
        var buttons = cheats.Select(cheat => PushButton(Tone.Grey, cheat.Apply + refresh, Caption(cheat.Caption, 22)));
        return Column([.. buttons.Select(button => button.Sized(130, 56))]).Gap(2).Pin(Anchor.TopRight, 0, -120);
    }

    private static void SetTrophies(int trophies)
    {
        // The trophies must be set first, since the rank check that follows works on the player's
        // state.
        Player.SetTrophy(trophies);
        Player.CheckUpdateLeaugeRank();
    }

    private static void Report(QuestID quest)
    {
        QuestManager.Instance.ReportQuest(quest, 1);
        // Both kinds of data are named in one save, next to the quest report.
        Player.SaveData(DataType.User | DataType.Quest);
    }
}
