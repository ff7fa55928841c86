using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>What the observers of a drop-down list share: a value for each item, and hearing only the player's choices.</summary>
public abstract class DropDownObserver : WriteBackObserver
{
    [Wired(Optional = true)]
    internal DropDownWidget? _list;
    protected List<object?> _values = [];
    protected int _selectedIndex;

    public string selection
    {
        get => List.Selection;
        set => List.Selection = value;
    }

    protected DropDownWidget List => _list ??= SceneObject.GetOrAdd<DropDownWidget>();

    public override void Init()
    {
        List.SelectionChanged += onSelectionChange;
        base.Init();
    }

    public override void Dealloc()
    {
        List.SelectionChanged -= onSelectionChange;
        base.Dealloc();
    }

    public void onSelectionChange(string text)
    {
        var index = List.Items.IndexOf(text);
        if (index < 0 || index >= _values.Count || List.Items.ElementAtOrDefault(_selectedIndex) == text)
            return;
        _selectedIndex = index;
        OnChosen(_values[index]);
    }

    protected abstract void OnChosen(object? value);

    protected static List<object?> ValuesIn(object? collection) =>
        [.. (collection as System.Collections.IEnumerable)?.Cast<object?>() ?? []];

    /// <summary>Takes the items from a text that lists them with commas.</summary>
    protected void SetItemsFromText(string? key) =>
        List.Items = [.. StringUtils.splitStringByCommas(QuorvaneLocalization.getValue(key)) ?? []];

    protected void Select(int index)
    {
        _selectedIndex = index;
        selection = List.Items.ElementAtOrDefault(index) ?? "";
    }

    /// <summary>A value that can't be chosen leaves the selection as it is.</summary>
    protected void SelectValue(object? value)
    {
        if (_values.IndexOf(value) is >= 0 and var index)
            Select(index);
    }
}
