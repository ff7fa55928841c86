namespace Quorvane.Toolkit;

/// <summary>A checkbox, or one option of a radio group. It reports its state on its first frame and at every change.</summary>
public sealed class ToggleWidget : ValueControl
{
    bool _hasStarted;

    [Copied]
    bool _isChecked;

    public ToggleWidget() => Handler = "OnActivate";

    public event Action<bool>? Changed;

    /// <summary>Objects that are shown only while it is checked.</summary>
    public List<SceneObject> Marks { get; set; } = [];

    /// <summary>Checking it unchecks the other toggles that name the same group and lie below it.</summary>
    public Transform? Group { get; set; }

    /// <summary>Whether a click may uncheck the checked option of a group.</summary>
    public bool AllowsNone { get; set; }

    public bool IsChecked
    {
        get => _isChecked;
        set
        {
            if (value == _isChecked)
                return;
            _isChecked = value;
            if (value)
                UncheckOthers();
            Show();
        }
    }

    protected override void FirstFrameHook()
    {
        _hasStarted = true;
        Show();
    }

    internal void OnClick()
    {
        if (Enabled && (!_isChecked || Group == null || AllowsNone))
            IsChecked = !_isChecked;
    }

    void UncheckOthers()
    {
        if (Group == null)
            return;
        foreach (var other in Group.SceneObject.GetAllInChildren<ToggleWidget>(true))
        {
            if (other != this && other.Group == Group)
                other.IsChecked = false;
        }
    }

    void Show()
    {
        foreach (var mark in Marks)
            mark.SetActive(_isChecked);
        if (!_hasStarted)
            return;
        Changed?.Invoke(_isChecked);
        Report(_isChecked);
    }
}
