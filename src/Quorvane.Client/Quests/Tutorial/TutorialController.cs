using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>
/// Decides whether a tutorial chapter plays and which: a started quest's, an accepted quest's, one that plays once
/// when its control first shows or is pressed, or the tutorial editor's. At most one plays at a time.
/// </summary>
public static class TutorialController
{
    /// <summary>The value stored on the server for a once-shown chapter that has played.</summary>
    public const int TutorialCompletedIndicator = 1;

    static readonly SessionLocal<string?> _currTutorialQuestHeld = new();
    static ref string? _currTutorialQuest => ref _currTutorialQuestHeld.Ref;
    static readonly SessionLocal<Dictionary<int, List<string>>?> _alreadyShownTutorials = new();
    static readonly SessionLocal<TutorialControlKey?> _deactivationKey = new();

    static readonly SessionLocal<TutorialChapterController?> PlayedChapterHeld = new();

    /// <summary>The chapter last started; it stays here once it has ended, without its steps.</summary>
    public static TutorialChapterController? PlayedChapter
    {
        get => PlayedChapterHeld.Value;
        private set => PlayedChapterHeld.Value = value;
    }

    /// <summary>True while a chapter plays, when several features hold back.</summary>
    public static bool IsPlaying => PlayedChapter is { IsPlaying: true };

    /// <summary>The quest whose chapter plays or played last; empty for other chapters.</summary>
    public static string? CurrTutorialQuest => _currTutorialQuest;

    public static void OnLogin()
    {
        QuestsModel.Instance.OnQuestStateChanged -= UpdateCurrTutorialFromQuest;
        QuestsModel.Instance.OnQuestStateChanged += UpdateCurrTutorialFromQuest;
        UpdateCurrTutorialFromQuest(-1, "");
        InitOnceShownTutorial();
    }

    public static void OnLogout()
    {
        _currTutorialQuest = null;
        DestroyOnceShownTutorial();
        QuestsModel.Instance.OnQuestStateChanged -= UpdateCurrTutorialFromQuest;
        EndTutorial(false);
    }

    public static void Update()
    {
        if (IsPlaying)
            PlayedChapter!.Update();
    }

    /// <summary>
    /// A battle of the playing chapter's quest has given its result while the quest is still under way, so it was lost:
    /// the chapter ends rather than waiting on, in the base, for shots in a battle that is gone and holding back the
    /// prompts that wait for no chapter to play.
    /// </summary>
    public static void OnQuestBattleOver(string presetName)
    {
        if (
            IsPlaying
            && presetName.Length > 0
            && QuestsModel.Instance.GetQuestByName(_currTutorialQuest ?? "", false)
                is { Status: QuestStatus.Started } quest
            && quest.BattlePreset == presetName
        )
            EndTutorial(true);
    }

    /// <summary>Ends a chapter whose quest is over, and starts the chapter of the started quest that comes first.</summary>
    public static void UpdateCurrTutorialFromQuest(long changedQuestId, string questName)
    {
        var quests = QuestsModel.Instance;
        if (IsPlaying)
        {
            if (
                quests.GetQuestByName(_currTutorialQuest ?? "", true) is
                { Status: QuestStatus.Completed or QuestStatus.Claimed or QuestStatus.Failed }
            )
            {
                if (AppGlobalVariables.LogTutorial)
                    DebugLog.Info("Finish tutorial by quest state");
                EndTutorial(true);
            }
            return;
        }
        var config = QuestsVisualizationConfig.Instance;
        (string Name, List<TutorialStep> Steps, int Priority)? winner = null;
        foreach (var quest in quests.ActiveQuests.ToList())
        {
            if (
                quest.Status != QuestStatus.Started
                || config.GetVisualizationSteps(quest.Name, QuestTutorialPlayType.PlayedOnStarted) is not { } steps
            )
                continue;
            int priority = config.GetPriority(quest.Name);
            if (winner is not { } best || priority <= best.Priority)
                winner = (quest.Name, steps, priority);
        }
        if (winner is { } chosen && chosen.Name != _currTutorialQuest)
            PlayQuestsTutorial(chosen.Steps, chosen.Name);
    }

    public static void PlayAcceptedQuestsTutorial(long id)
    {
        if (
            QuestsModel.Instance.GetQuestById(id) is { } quest
            && QuestsVisualizationConfig.Instance.GetVisualizationSteps(
                quest.Name,
                QuestTutorialPlayType.PlayedAfterAccept
            )
                is { } steps
        )
            PlayQuestsTutorial(steps, quest.Name);
    }

    public static void PlayQuestsTutorial(List<TutorialStep> steps, string questName)
    {
        _currTutorialQuest = questName;
        PlayTutorialSteps(steps);
    }

    public static void PlayTutorialFromDebugPanel(List<TutorialStep> steps)
    {
        _currTutorialQuest = "";
        PlayTutorialSteps(steps);
    }

    public static void PlayTutorialFromOnceShown(int initiatorControlId, string? initiatorControlName)
    {
        _currTutorialQuest = "";
        PlayTutorialSteps(
            TutorialConfig.Instance.GetVisualizationSteps(initiatorControlId, initiatorControlName) ?? []
        );
        if (
            TutorialConfig.Instance.GetDeactivateTutorialOnKey(
                new TutorialControlKey(initiatorControlId, initiatorControlName ?? "")
            ) is
            { } key
        )
            _deactivationKey.Value = key;
        SaveOnceShownTutorialPlayed(initiatorControlId, initiatorControlName);
    }

    /// <summary>The chapter plays the list itself, not a copy, so that the tutorial editor's edits reach it.</summary>
    public static void PlayTutorialSteps(List<TutorialStep> steps)
    {
        if (!AppGlobalVariables.TutorialEnabled)
            return;
        _deactivationKey.Value = null;
        EndTutorial(false);
        PlayedChapter = new TutorialChapterController();
        PlayedChapter.Init(steps);
    }

    public static void EndTutorial(bool startNewTtuorialFromQuest)
    {
        if (IsPlaying)
            PlayedChapter!.EndTutorialChapter();
        if (startNewTtuorialFromQuest)
            UpdateCurrTutorialFromQuest(-1, "");
    }

    public static void SetStopOnKeyHidden(TutorialControlKey? deactivationKey) =>
        _deactivationKey.Value = deactivationKey;

    public static bool OnceShownTutorialAlreadyPlayed(int id, string? name) =>
        _alreadyShownTutorials.Value?.TryGetValue(id, out var names) == true && (name == null || names.Contains(name));

    public static void SaveTutorialStepPlayedOnClient(int id, string? name)
    {
        if (_alreadyShownTutorials.Value == null)
            return;
        if (!_alreadyShownTutorials.Value.TryGetValue(id, out var names))
            names = _alreadyShownTutorials.Value[id] = [];
        if (!names.Contains(name ?? ""))
            names.Add(name ?? "");
    }

    /// <summary>The chapter counts as played from its start, whether or not the player finishes it.</summary>
    public static void SaveOnceShownTutorialPlayed(int id, string? name)
    {
        QuestsController.Instance.SaveClientDataOnServer(TutorialConfig.GetKey(id, name), TutorialCompletedIndicator);
        SaveTutorialStepPlayedOnClient(id, name);
    }

    /// <summary>
    /// A popup that a chapter shows counts as played for the once-shown chapters that would show it again, so that the
    /// battle tips which a quest's chapter showed don't come back when the weapon they open on is next shown.
    /// </summary>
    public static void OnTutorialPopupShown(TutorialPopupType type, string titleKey, string textKey)
    {
        if (_alreadyShownTutorials.Value == null || TutorialConfig.Instance is not { } config)
            return;
        var showing = config
            .ChapterSteps.Where(chapter =>
                chapter
                    .Steps.OfType<TutorialShowPopupStep>()
                    .Any(step => step.PopupType == type && step.TitleKey == titleKey && step.TextKey == textKey)
            )
            .Select(chapter => chapter.Key)
            .ToList();
        foreach (string key in showing)
        {
            string[] parts = key.Split(' ', 2);
            string name = parts.Length > 1 ? parts[1] : "";
            if (
                int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && !OnceShownTutorialAlreadyPlayed(id, name)
            )
                SaveOnceShownTutorialPlayed(id, name);
        }
    }

    static void InitOnceShownTutorial()
    {
        var controls = TutorialControlsModel.Instance;
        controls.OnButtonPressedEvent += OnTutorialControlPressed;
        controls.OnControlActivated += OnTutorialControlShown;
        TutorialControl.OnVisibleControlNameChanged += OnTutorialControlShown;
        controls.OnControlDeactivated += OnTutorialControlHidden;
        _alreadyShownTutorials.Value = [];
        foreach (string key in QuestsController.Instance.GetClientDataKeysOnServer() ?? [])
        {
            string[] parts = key.Split(' ', 2);
            if (int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                SaveTutorialStepPlayedOnClient(id, parts.Length > 1 ? parts[1] : "");
        }
    }

    static void DestroyOnceShownTutorial()
    {
        var controls = TutorialControlsModel.Instance;
        controls.OnButtonPressedEvent -= OnTutorialControlPressed;
        controls.OnControlActivated -= OnTutorialControlShown;
        TutorialControl.OnVisibleControlNameChanged -= OnTutorialControlShown;
        controls.OnControlDeactivated -= OnTutorialControlHidden;
        _alreadyShownTutorials.Value = null;
    }

    static void OnTutorialControlPressed(int id, string? name) => PlayOnceShownTutorialIfNeeded(id, name, false);

    static void OnTutorialControlShown(TutorialControl control) =>
        PlayOnceShownTutorialIfNeeded(control.Id, control.Name, true);

    static void OnTutorialControlHidden(TutorialControl control)
    {
        if (
            _deactivationKey.Value is { } key
            && IsPlaying
            && key.Id == control.Id
            && (key.Name == "" || key.Name == control.Name)
        )
            EndTutorial(true);
    }

    static void PlayOnceShownTutorialIfNeeded(int id, string? name, bool controlShownOrPressed)
    {
        var config = TutorialConfig.Instance;
        if (
            !AppGlobalVariables.TutorialEnabled
            || IsPlaying
            || config == null
            || !(
                controlShownOrPressed
                    ? config.TutorialExistsOnShowingControl(id, name)
                    : config.TutorialExistsOnPressingControl(id, name)
            )
            || OnceShownTutorialAlreadyPlayed(id, name ?? "")
        )
            return;
        PlayTutorialFromOnceShown(id, name);
    }
}
