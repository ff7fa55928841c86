/*
 * Answers questions about a quest by reading the kept configuration document on demand, rather
 * than parsing it up front. GetQuestData is the common path: tutorial steps and priority go
 * through the section of the player's tutorial version, while hiding rules and the achievement
 * name come from the document's root. Tutorial lookups therefore need an ITutorialVersion to be
 * registered first. QuestViewConfig caches the hiding answers, and TutorialConfig turns step
 * records into steps.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>For each quest, its tutorial steps and when and where it is hidden.</summary>
public class QuestsVisualizationConfig : BaseDataConfigInfo
{
    readonly CommandData _document;

    public QuestsVisualizationConfig(CommandData data)
    {
        Instance = this;
        _document = data;
        QuestExpiringNotificationDuration = data.GetLong("QuestExpiringNotificationDuration", -1);
    }

    static readonly SessionLocal<QuestsVisualizationConfig> InstanceHeld = new();
    public static QuestsVisualizationConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>How many milliseconds before a quest expires the player is warned.</summary>
    public long QuestExpiringNotificationDuration { get; }

    /// <summary>The quest's record; a tutorial lookup reads the section of the player's tutorial version.</summary>
    public CommandData? GetQuestData(string questName, bool forTutorial)
    {
        var version = forTutorial ? Registered<ITutorialVersion>.Current.TutorialVersion : null;
        // An empty version reads the root; a version without a section gives null, with no
        // fallback to the root.
        var section = string.IsNullOrEmpty(version) ? _document : _document.GetCommandDataOrNull(version);
        return section?.GetCommandData("quests").GetCommandDataOrNull(questName);
    }

    /// <summary>
    /// Null means there are no steps for this play type, which differs from an empty list, given
    /// when "Steps" exists but yields none. With IsPlayedAfterAccept true, asking for
    /// PlayedOnStarted gives null, while PlayedAfterAccept and NotDefined both give the steps.
    /// </summary>
    public List<TutorialStep>? GetVisualizationSteps(string questName, QuestTutorialPlayType playType)
    {
        if (TutorialSettings(questName) is not { } settings || !settings.ContainsKey("Steps"))
            return null;
        var played = settings.GetBool("IsPlayedAfterAccept", false)
            ? QuestTutorialPlayType.PlayedAfterAccept
            : QuestTutorialPlayType.PlayedOnStarted;
        return playType == played || playType == QuestTutorialPlayType.NotDefined
            ? TutorialConfig.DeserializeSteps(settings)
            : null;
    }

    public bool VisualizationStepsPlayedAfterAccept(string questName) =>
        GetVisualizationSteps(questName, QuestTutorialPlayType.PlayedAfterAccept) is not null;

    /// <summary>
    /// A quest with no name, no tutorial settings or no priority gets int.MaxValue, the largest
    /// number.
    /// </summary>
    public int GetPriority(string? questName) =>
        TutorialSettings(questName)?.GetInt("priority", int.MaxValue) ?? int.MaxValue;

    public string GetSteamAchivementName(string questName) =>
        GetQuestData(questName, forTutorial: false)?.GetString("steamAchivement", "") ?? "";

    /// <summary>
    /// Collects the statuses whose flag is false. With one status set to true and another to false,
    /// only the second is returned; a status that is not listed is not hidden.
    /// </summary>
    public List<QuestStatus> GetHiddenStatuses(string name)
    {
        if (GetQuestData(name, forTutorial: false)?.GetCommandDataOrNull("VisibilitySettings") is not { } visibility)
            return [];
        return
        [
            .. visibility
                .GetKeys()
                .Select(MemberNames.Parse<QuestStatus>)
                .Where(status => !visibility.GetBool(status.ToString())),
        ];
    }

    public bool IsHiddenOnCurrPlatform(string name) =>
        GetQuestData(name, forTutorial: false)?.OptionalTextList("HiddenOnPlatforms").Contains(Device.Platform)
        ?? false;

    CommandData? TutorialSettings(string? questName) =>
        questName is null ? null : GetQuestData(questName, forTutorial: true)?.GetCommandDataOrNull("TutorialSettings");
}
