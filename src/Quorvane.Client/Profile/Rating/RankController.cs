using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Profile;

/// <summary>Works out the current player's Earth Fleet title from the title quest he is on.</summary>
public static class RankController
{
    /// <summary>The first started title quest gives its place in the configured list, counted from 1; none gives 0.</summary>
    public static void OnOwnProfileOpened() =>
        PlayerShortInfoManager.UpdateOwnRank(OwnRank(QuestsModel.Instance.ActiveQuests));

    public static int OwnRank(IEnumerable<QuestModel> activeQuests)
    {
        var titles = ConfigGeneralVisualization.Instance;
        foreach (var quest in activeQuests)
        {
            if (quest.Status != QuestStatus.Started)
                continue;
            int title = titles.GetEFTitleInd(quest.Name);
            if (title >= 0)
                return title + 1;
        }
        return 0;
    }
}
