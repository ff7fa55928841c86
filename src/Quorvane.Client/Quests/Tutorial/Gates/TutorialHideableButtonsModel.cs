/*
 * Decides by name whether parts of the interface are visible and keeps the registered controls to
 * act on. Hideables stay blocked until their name joins the unblocked set, which Init rebuilds
 * from the unblock steps of archived and finished quests and later quest changes extend. Showables
 * follow a forced value or, failing that, their own default. Names and controls may arrive in
 * either order: a control gets its state when it registers, and a later change is pushed to the
 * control registered under that name. Init and Destroy bracket the subscription to quest changes.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Which parts of the interface the tutorial lets a new player see. With the tutorial switched off, all of them.</summary>
public static class TutorialHideableButtonsModel
{
    static readonly SessionLocal<HashSet<string>> _unblockedHideableNames = new(() => []);
    /// <summary>
    /// Holds one control per HideableName; hidden controls stay in it, so that a later unblocking
    /// can still reach them.
    /// </summary>
    static readonly SessionLocal<OrderedDictionary<string, TutorialHideableControl>> _hideablesHeld = new(() => []);
    static OrderedDictionary<string, TutorialHideableControl> _hideables => _hideablesHeld.Value;

    /// <summary>The showable names that a step has forced shown (true) or hidden (false).</summary>
    static readonly SessionLocal<Dictionary<string, bool>> _forcedShowables = new(() => []);
    static readonly SessionLocal<OrderedDictionary<string, TutorialShowableControl>> _showablesHeld = new(() => []);
    static OrderedDictionary<string, TutorialShowableControl> _showables => _showablesHeld.Value;

    static readonly SessionEvent<Action<TutorialHideableControl>> OnHideableAddedHeld = new();
    public static event Action<TutorialHideableControl>? OnHideableAdded
    {
        add => OnHideableAddedHeld.Add(value);
        remove => OnHideableAddedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<TutorialHideableControl>> OnHideableRemovedHeld = new();
    public static event Action<TutorialHideableControl>? OnHideableRemoved
    {
        add => OnHideableRemovedHeld.Add(value);
        remove => OnHideableRemovedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<TutorialShowableControl>> OnShowableAddedHeld = new();
    public static event Action<TutorialShowableControl>? OnShowableAdded
    {
        add => OnShowableAddedHeld.Add(value);
        remove => OnShowableAddedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<TutorialShowableControl>> OnShowableRemovedHeld = new();
    public static event Action<TutorialShowableControl>? OnShowableRemoved
    {
        add => OnShowableRemovedHeld.Add(value);
        remove => OnShowableRemovedHeld.Remove(value);
    }

    /// <summary>
    /// A live view in registration order, so a loop that may register or remove controls needs its
    /// own copy, as DebugBlockAll takes.
    /// </summary>
    public static IReadOnlyList<TutorialHideableControl> Hideables => _hideables.Values;
    public static IReadOnlyList<TutorialShowableControl> Showables => _showables.Values;

    public static void Init()
    {
        InitHideable();
        InitShowable();
        // Removing the handler first keeps a repeated Init from subscribing twice.
        QuestsModel.Instance.OnQuestStateChanged -= OnQuestStateChanged;
        QuestsModel.Instance.OnQuestStateChanged += OnQuestStateChanged;
    }

    /// <summary>
    /// Empties the collections without raising the removed events, so listeners hear nothing of the
    /// controls dropped here.
    /// </summary>
    public static void Destroy()
    {
        _unblockedHideableNames.Value.Clear();
        _hideables.Clear();
        InitShowable();
        QuestsModel.Instance.OnQuestStateChanged -= OnQuestStateChanged;
    }

    /// <summary>
    /// Only adds visibility to controls already registered: one whose name drops out of the set is
    /// not hidden until it registers again.
    /// </summary>
    public static void InitHideable()
    {
        _unblockedHideableNames.Value.Clear();
        var quests = QuestsModel.Instance;
        foreach (var quest in quests.ArchievedQuests.Concat(quests.ActiveQuests.Where(active => active.IsFinished)))
            AddUnblockedButtonsByQuest(quest.Name);
    }

    public static void InitShowable()
    {
        _forcedShowables.Value.Clear();
        _showables.Clear();
    }

    public static void OnQuestStateChanged(long questId, string name)
    {
        // A quest the model no longer finds counts as finished, which is why the name comes in
        // with the event instead of being read from the quest.
        if (QuestsModel.Instance.GetQuestById(questId) is null or { IsFinished: true })
            AddUnblockedButtonsByQuest(name);
    }

    public static void AddUnblockedButtonsByQuest(string questName)
    {
        var steps = QuestsVisualizationConfig.Instance.GetVisualizationSteps(
            questName,
            QuestTutorialPlayType.NotDefined
        );
        // A quest without visualization steps unblocks nothing. The effect is off because this
        // also replays old quests during Init.
        foreach (var step in steps?.OfType<TutorialUnblockButtonStep>() ?? [])
            AddUnblockedButton(step.HideableName, fromTutorial: false);
    }

    /// <summary>
    /// The name is remembered even when no control carries it yet; AddHideable then unhides that
    /// control when it appears. fromTutorial decides whether the unblocking effect may play.
    /// </summary>
    public static void AddUnblockedButton(string hideableName, bool fromTutorial)
    {
        _unblockedHideableNames.Value.Add(hideableName);
        _hideables.GetValueOrDefault(hideableName)?.Unhide(fromTutorial);
    }

    public static bool IsHideableUnblocked(string hideableName) =>
        !AppGlobalVariables.TutorialEnabled || _unblockedHideableNames.Value.Contains(hideableName);

    public static void AddHideable(TutorialHideableControl hideable)
    {
        // With the tutorial off the control is neither registered nor touched, so it keeps the
        // state it has.
        if (!AppGlobalVariables.TutorialEnabled)
            return;
        if (IsHideableUnblocked(hideable.HideableName))
            hideable.Unhide(showEffect: false);
        else
            hideable.Hide();
        // Controls call this at each enabling, so the state above is applied every time, but the
        // event is raised only when the name is new.
        if (_hideables.TryAdd(hideable.HideableName, hideable))
            OnHideableAddedHeld.Handlers?.Invoke(hideable);
    }

    /// <summary>A second control of a name leaves the first one's registration alone, or that one could never be unblocked.</summary>
    public static void RemoveHideable(TutorialHideableControl hideable)
    {
        if (_hideables.GetValueOrDefault(hideable.HideableName) == hideable && _hideables.Remove(hideable.HideableName))
            OnHideableRemovedHeld.Handlers?.Invoke(hideable);
    }

    public static void AddShowable(TutorialShowableControl showable)
    {
        // A control without a name, or with a name already taken, is ignored: it gets no state and
        // raises no event.
        if (string.IsNullOrEmpty(showable.ShowableName) || !_showables.TryAdd(showable.ShowableName, showable))
            return;
        // Must follow the registration, because Apply looks the control up by name; listeners then
        // see it already shown or hidden.
        Apply(showable.ShowableName);
        OnShowableAddedHeld.Handlers?.Invoke(showable);
    }

    /// <summary>
    /// Removes whichever control holds the name, so the caller has to check first that the
    /// registration is its own.
    /// </summary>
    public static void RemoveShowable(string showableName)
    {
        if (_showables.Remove(showableName, out var showable))
            OnShowableRemovedHeld.Handlers?.Invoke(showable);
    }

    public static bool ShowableExists(string? showableName) =>
        showableName != null && _showables.ContainsKey(showableName);

    /// <summary>
    /// A forced value beats the default: a control with ShownByDefault true that is forced false is
    /// hidden, and shows again once the forced value is removed. An unregistered, unforced name
    /// counts as not shown.
    /// </summary>
    public static bool ShowableShown(string showableName) =>
        !AppGlobalVariables.TutorialEnabled
        || _forcedShowables.Value.GetValueOrDefault(
            showableName,
            _showables.GetValueOrDefault(showableName)?.ShownByDefault ?? false
        );

    /// <summary>
    /// The forced value is kept without a registered control and takes effect when one registers.
    /// </summary>
    public static void SetShowableShown(string showableName, bool shown)
    {
        _forcedShowables.Value[showableName] = shown;
        Apply(showableName);
    }

    public static void SetShowableDefaultState(string showableName)
    {
        _forcedShowables.Value.Remove(showableName);
        Apply(showableName);
    }

    public static void DebugUnblockAll()
    {
        DebugLog.Info("Debug unblock all hideable buttons");
        // Covers registered names only. The copy keeps the loop valid if unhiding a control
        // changes the registrations.
        foreach (string name in _hideables.Keys.ToList())
            AddUnblockedButton(name, fromTutorial: false);
    }

    public static void DebugBlockAll()
    {
        DebugLog.Info("Debug block all hideable buttons");
        // Clearing the names as well makes controls that register later start hidden too.
        _unblockedHideableNames.Value.Clear();
        foreach (var hideable in Hideables.ToList())
            hideable.Hide();
    }

    public static void DebugUnblockButton(string hideableButtonName) =>
        AddUnblockedButton(hideableButtonName, fromTutorial: true);

    static void Apply(string showableName)
    {
        if (!_showables.TryGetValue(showableName, out var showable))
            return;
        if (ShowableShown(showableName))
            showable.Show();
        else
            showable.Hide();
    }
}
