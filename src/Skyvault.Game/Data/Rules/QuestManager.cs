/*
 * Adds reported progress to the matching quests, then recounts the REWARD milestones from the
 * quests done in the same term. A quest that becomes done shows a popup; a daily one also reports
 * DAILY_QUEST_DONE back through ReportQuest. Progress lives in DataManager's quest list.
 */
namespace Skyvault.Game;

/// <summary>Advances the daily and weekly quests by what the player does.</summary>
public sealed class QuestManager : GameObjectSingleton<QuestManager>
{
    private static List<QuestData> Quests => DataManager.Instance.Quests;

    public void ReportQuest(QuestID qid, int count, bool needSave = false)
    {
        foreach (var quest in Quests.Where(quest => quest.MetaData.qid == qid))
        {
            // Read before cur changes, so only the report that finishes a quest triggers
            // OnCompleted.
            var wasDone = quest.IsDone;
            quest.cur = Math.Min(quest.Max, quest.cur + count);
            if (quest.IsDone && !wasDone)
                OnCompleted(quest.MetaData);
        }

        foreach (var milestone in Quests.Where(quest => quest.MetaData.type == QuestType.REWARD))
            milestone.cur = CountDone(milestone.MetaData.term);

        LobbyUI.Instance?.Refresh();
        if (needSave)
            DataManager.Instance.SaveData(DataType.Quest);
    }

    private void OnCompleted(QuestMetaData quest)
    {
        TopNotiPop.ShowPopup(LanguageManager.Instance.GetText(LanguageID.MSG_QUEST_DONE, quest.GetName()));
        if (quest is { term: QuestTerm.DAILY, type: QuestType.QUEST })
        {
            ReportQuest(QuestID.DAILY_QUEST_DONE, 1);
            // Saves even without needSave; the nested report has already recounted the milestones,
            // so they are included.
            DataManager.Instance.SaveDataWithAction(DataType.Quest);
        }
    }

    private static int CountDone(QuestTerm term) =>
        Quests.Count(quest => quest.MetaData.term == term && quest.MetaData.type == QuestType.QUEST && quest.IsDone);
}
