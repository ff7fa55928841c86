namespace Quorvane.Client.Interface;

/// <summary>An accordion: at most one of its items is open, and another opens only once the open one has folded.</summary>
public class ProfileToggleContainer : Behaviour
{
    readonly List<ProfileToggleItem> _allSlots = [];

    /// <summary>The item last clicked; a layout may set one to open at start.</summary>
    internal ProfileToggleItem? _currentOpenSlot;

    /// <summary>Whether a click on the open item leaves it open.</summary>
    internal bool _isAlwaysOpenOne;

    internal Color _uncheckedColor = Color.White;
    internal Color _checkedColor = Color.White;

    ProfileToggleItem? _nextSlot;

    /// <summary>Lists scrolled back to their start on every click.</summary>
    [Wired(Optional = true)]
    internal List<ScrollView> _draggablePanelsForReset = [];

    public List<ProfileToggleItem> AllSlots => _allSlots;

    protected override void FirstFrameHook() => Prepare();

    /// <summary>Hands every item the colours, and opens the item that the layout marked.</summary>
    public void Prepare()
    {
        foreach (var slot in _allSlots)
            slot.SetColors(_checkedColor, _uncheckedColor);
        if (_currentOpenSlot is { IsOpen: false } first && _allSlots.Contains(first))
            first.OnSlotClick(true);
    }

    public void OnSlotClick(SceneObject obj)
    {
        if (obj.Get<ProfileToggleItem>() is not { } clicked)
            return;
        foreach (var panel in _draggablePanelsForReset)
            panel.ResetPosition();
        var current = _currentOpenSlot;
        if (current == clicked)
        {
            if (!_isAlwaysOpenOne)
                clicked.OnSlotClick(!clicked.IsOpen);
            return;
        }
        if (current is { IsOpen: true })
        {
            _nextSlot = clicked;
            current.OnAnimationFinished -= OnClickedSlotAnimationFinish;
            current.OnAnimationFinished += OnClickedSlotAnimationFinish;
            current.OnSlotClick(false);
        }
        else
            clicked.OnSlotClick(true);
        _currentOpenSlot = clicked;
    }

    public void OnClickedSlotAnimationFinish(ProfileToggleItem slot)
    {
        slot.OnAnimationFinished -= OnClickedSlotAnimationFinish;
        var next = _nextSlot;
        _nextSlot = null;
        next?.OnSlotClick(true);
    }
}
