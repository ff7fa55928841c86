namespace Quorvane.Toolkit;

/// <summary>
/// A choice among texts, which a click lists below it. It reports the selection on its first frame and at every
/// change, also one made by code.
/// </summary>
public sealed class DropDownWidget : ValueControl
{
    /// <summary>The name of the open list's object, which is a sibling of the drop-down.</summary>
    public const string ListName = "Drop-down List";

    DropDownMenu? _menu;
    bool _hasStarted;

    [Copied]
    string _selection = "";

    public event Action<string>? SelectionChanged;

    public List<string> Items { get; set; } = [];

    /// <summary>Shows the selection, and lends its font and size to the list.</summary>
    public LabelWidget? Label { get; set; }

    /// <summary>Turns an item into the text that is shown for it.</summary>
    public Func<string, string>? Translate { get; set; }

    public Atlas? Atlas { get; set; }
    public string? BackgroundSprite { get; set; }
    public string? HighlightSprite { get; set; }
    public float RowHeight { get; set; } = 36;

    public bool IsOpen => _menu.Exists();
    public int SelectedIndex => Items.IndexOf(_selection);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Selection
    {
        get => _selection;
        set
        {
            var isNew = (value ?? "") != _selection;
            _selection = value ?? "";
            Label?.Text = TextOf(_selection);
            if (isNew && _hasStarted)
                Announce();
        }
    }

    public void Open()
    {
        if (IsOpen || Items.Count == 0)
            return;
        WidgetEvents.Selected = SceneObject;
        _menu = DropDownMenu.Open(this);
    }

    public void Close()
    {
        if (_menu.Exists())
        {
            _menu.SceneObject.SetActive(false);
            _menu.SceneObject.Name = "Closed list";
            _menu.SceneObject.Destroy();
        }
        _menu = null;
    }

    internal string TextOf(string item) => item.Length == 0 ? item : Translate?.Invoke(item) ?? item;

    internal void Choose(string item)
    {
        Selection = item;
        Close();
    }

    protected override void FirstFrameHook()
    {
        Selection = _selection.Length == 0 ? Items.FirstOrDefault() : _selection;
        _hasStarted = true;
        if (_selection.Length > 0)
            Announce();
    }

    protected override void DisableHook() => Close();

    internal void OnClick()
    {
        if (IsOpen)
            Close();
        else if (Enabled)
            Open();
    }

    internal void OnSelect(bool isSelected)
    {
        if (!isSelected)
            Close();
    }

    internal void OnKey(Key key)
    {
        if (key is Key.Escape or Key.Enter)
            Close();
        else if (Enabled && key is Key.Up or Key.Down && Items.Count > 0)
            Selection = Items[Math.Clamp(SelectedIndex + (key == Key.Up ? -1 : 1), 0, Items.Count - 1)];
    }

    void Announce()
    {
        SelectionChanged?.Invoke(_selection);
        Report(_selection);
    }
}
