/*
 * Keeps the registered controls twice, by id for lookup and in one flat list for walking, and
 * passes on what the player does with them. TutorialControl adds and removes itself as it is
 * enabled, disabled or renamed. Controls report presses, input and drops here, and listeners get
 * them as events that carry the id and name.
 */
namespace Quorvane.Client.Quests;

/// <summary>The marked controls that are on screen now, and what the player does with them.</summary>
public class TutorialControlsModel
{
    /// <summary>
    /// A list stays here, empty, after its last control has gone.
    /// </summary>
    readonly Dictionary<int, List<TutorialControl>> _activeControls = [];
    /// <summary>
    /// Holds the same controls as the dictionary, in order of registration; AddControl and
    /// RemoveControl must change both.
    /// </summary>
    readonly List<TutorialControl> _activeControlsList = [];

    public event Action<TutorialControl>? OnControlActivated;
    public event Action<TutorialControl>? OnControlDeactivated;
    public event Action<int, string?>? OnButtonPressedEvent;
    public event Action<int, string?, string>? OnInputSubmitEvent;
    public event Action<int, string?, Transform>? OnControlDraggedEvent;

    public static TutorialControlsModel Instance => InSession<TutorialControlsModel>.Made(static () => new());

    /// <summary>The version of the tutorial that the account plays; empty for none.</summary>
    static readonly SessionLocal<string> TutorialVersionHeld = new(() => "");
    public static string TutorialVersion
    {
        get => TutorialVersionHeld.Value;
        private set => TutorialVersionHeld.Value = value;
    }

    public IReadOnlyList<TutorialControl> ActiveControls => _activeControlsList;

    public static void SetTutorialVersion(string version) => TutorialVersion = version;

    /// <summary>Refuses a control whose id and name are taken.</summary>
    public bool AddControl(TutorialControl control)
    {
        if (!_activeControls.TryGetValue(control.Id, out var sameId))
            sameId = _activeControls[control.Id] = [];
        // Key treats a missing name as an empty one, so two unnamed controls of one id clash.
        // TutorialControl learns from the false that it isn't registered.
        if (sameId.Exists(other => other.Key == control.Key))
            return false;
        sameId.Add(control);
        _activeControlsList.Add(control);
        // Raised once both collections hold the control, so a handler can already look it up.
        OnControlActivated?.Invoke(control);
        return true;
    }

    public void RemoveControl(TutorialControl control)
    {
        if (!_activeControls.TryGetValue(control.Id, out var sameId))
            return;
        // Raised before the removal, so handlers still find the control in the model.
        OnControlDeactivated?.Invoke(control);
        // Found by id and object, not by name, so a control whose name has just changed is still
        // taken out.
        sameId.Remove(control);
        _activeControlsList.Remove(control);
    }

    /// <summary>Without a name, the first control of the id.</summary>
    /// <summary>Walks the list by hand: the chapter asks every frame, and a search by predicate would allocate.</summary>
    public TutorialControl? GetControl(int id, string? name)
    {
        if (!_activeControls.TryGetValue(id, out var controls))
            return null;
        // Goes in order of registration, so of several controls with one id the oldest answers a
        // search without a name.
        foreach (var control in controls)
        {
            if (string.IsNullOrEmpty(name) || control.Name == name)
                return control;
        }
        return null;
    }

    /// <summary>
    /// A new list, which the caller may keep or change without touching the model.
    /// </summary>
    public List<TutorialGoToSceneButton> GetGoToSceneButtons() =>
        [.. _activeControlsList.OfType<TutorialGoToSceneButton>()];

    /// <summary>
    /// Drops the kept answers, so the next read of IsClickable tests again.
    /// </summary>
    public void ForceUpdateIsClickable() => _activeControlsList.ForEach(control => control.ForceUpdateIsClickable());

    public void OnControlPressed(TutorialButtonControl control) =>
        OnButtonPressedEvent?.Invoke(control.Id, control.Name);

    public void OnInputSubmit(TutorialInputControl control) =>
        OnInputSubmitEvent?.Invoke(control.Id, control.Name, control.Value);

    public void OnControlDragged(TutorialDraggableControl control) =>
        OnControlDraggedEvent?.Invoke(control.Id, control.Name, control.Transform);

    /// <summary>
    /// With one control of id 4, two of id 7 and an emptied id 9, the list reads "4, 7 (2), ".
    /// </summary>
    public override string ToString() =>
        "active control ids = "
        + string.Concat(
            _activeControls.Select(entry =>
                entry.Value.Count switch
                {
                    0 => "",
                    1 => $"{entry.Key}, ",
                    var count => $"{entry.Key} ({count}), ",
                }
            )
        );
}
