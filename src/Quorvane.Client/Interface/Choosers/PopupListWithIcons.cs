/*
 * Keeps the entries, the selected position and the views that show them, in one of two modes. In
 * drop-down mode SetItems fills a view for each entry, and a click on one reaches OnItemClicked,
 * which selects it and tells the receiver. With _useSelectionPopup set, no entry views are filled;
 * OnItemClicked opens the chooser with the stored lists, and the answer comes back through
 * OnItemInPopupSelected. SetItems has to run before entries can be selected or changed. Setting
 * the selection from code redraws without telling the receiver.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A combo box whose entries have icons and live texts; it opens a drop-down part, or else the element chooser.</summary>
public class PopupListWithIcons : Behaviour
{
    public bool Locked;

    /// <summary>The header, which shows the selected entry.</summary>
    [Wired(Optional = true)]
    internal PopupListWithIconsItem? _selectedItemView;

    [Wired(Optional = true)]
    internal PopupListWithIconsItem? _popupTemplate;

    [Wired(Optional = true)]
    internal SpriteWidget? _popupBack;

    [Wired(Optional = true)]
    internal GridLayout? _itemsGrid;

    /// <summary>The drop-down part, which a button tween on the header opens.</summary>
    [Wired(Optional = true)]
    internal WidgetTween? _popupList;

    [Wired(Optional = true)]
    internal SceneObject? _eventReceiver;

    /// <summary>
    /// The message sent to the receiver; an empty name turns it off.
    /// </summary>
    internal string _functionName = "OnSelectionChange";
    internal bool _useSelectionPopup = false;

    protected readonly List<PopupListWithIconsItem> _itemsInPopup = [];
    protected int _selectedInd = -1;

    IReadOnlyList<object?>? _items;
    List<string>? _iconsForPopup;
    List<string>? _secondaryIcons;
    List<string> _textsForPopup = [];
    List<Func<string>?>? _secondaryTexts;
    IReadOnlyList<Color>? _itemColors;
    SceneObject? _lastHoveredObject;
    /// <summary>
    /// The open place as first read, kept because PlaceDropDown and the tween can move the part
    /// itself.
    /// </summary>
    Vector3? _defaultTweenerOpenedPos;
    bool _opensDown = true;
    bool _directionInited;

    public int SelectedInd
    {
        get => _selectedInd;
        set => SetSelected(value);
    }

    public object? SelectedItem => GetItem(_selectedInd);
    public int Count => _textsForPopup.Count;

    /// <summary>
    /// Stops at Count, so that views beyond the current entries are left alone.
    /// </summary>
    protected IEnumerable<(int Index, PopupListWithIconsItem Item)> EntryViews => _itemsInPopup.Take(Count).Index();

    // The kit's icons come from an atlas that the atlas manager doesn't know by name.
    string ChooserAtlas =>
        _selectedItemView?.AtlasName is { } own && AtlasManager.GetAtlasByName(own) is not null
            ? own
            : ElementSelectionPopup.InterfaceAtlas;

    // A list may be filled before it is first active, so this can't wait for the create hook.
    Vector3 DefaultOpenedPosition => _defaultTweenerOpenedPos ??= _popupList?.Transform.LocalPosition ?? default;

    public virtual bool IsSelected(int i) => i == _selectedInd;

    public virtual bool ItemSelected(int item) => item == _selectedInd;

    /// <summary>
    /// Gives null for a position out of range, such as -1 for no selection, or when no items were
    /// given.
    /// </summary>
    public object? GetItem(int i) => _items?.ElementAtOrDefault(i);

    /// <summary>Fills the list, with -1 for no selection; only the texts must be given.</summary>
    public virtual void SetItems(
        IReadOnlyList<string>? icons,
        IReadOnlyList<string>? secondaryIcons,
        IReadOnlyList<string> texts,
        IReadOnlyList<Func<string>?>? secondaryTexts,
        int selected,
        IReadOnlyList<object?>? items = null
    )
    {
        // Without a template of its own, the header serves as the model for the entry views.
        _popupTemplate ??= _selectedItemView;
        _selectedInd = selected;
        OnLooseSelection();
        _items = items;
        _iconsForPopup = icons?.ToList();
        _secondaryIcons = secondaryIcons?.ToList();
        _textsForPopup = [.. texts];
        _secondaryTexts = secondaryTexts?.ToList();
        // The colours belonged to the earlier entries, whose number may differ.
        _itemColors = null;
        _directionInited = false;
        _opensDown = true;

        if (!_useSelectionPopup)
            FillDropDown();
        ShowEntry(_selectedItemView, selected, isMarked: false);
    }

    public void SetSelected(int ind)
    {
        _selectedInd = ind;
        if (_useSelectionPopup)
        {
            ShowEntry(_selectedItemView, ind, isMarked: true);
            return;
        }

        foreach (var (i, view) in EntryViews)
            view.SetSelected(ItemSelected(i));
        // A position out of range, such as -1, is stored and unmarks the entries, but the header
        // keeps showing its last entry.
        if (ind < 0 || ind >= Count)
            return;

        _selectedItemView?.Show(_itemsInPopup[ind]);
        if (_itemColors is not null)
            _selectedItemView?.SetColor(_itemColors[ind]);
    }

    public void ChangeText(int i, string text)
    {
        _textsForPopup[i] = text;
        _itemsInPopup.ElementAtOrDefault(i)?.ChangeText(text);
        if (ItemSelected(i))
            _selectedItemView?.ChangeText(text);
    }

    public void ChangeSecondaryText(int i, Func<string>? function)
    {
        // Makes one empty slot for each entry, so that the position can be assigned.
        _secondaryTexts ??= [.. new Func<string>?[Count]];
        _secondaryTexts[i] = function;
        _itemsInPopup.ElementAtOrDefault(i)?.ChangeSecondaryText(function);
        if (ItemSelected(i))
            _selectedItemView?.ChangeSecondaryText(function);
    }

    public void SetSecondaryTexts(IReadOnlyList<Func<string>?>? functions)
    {
        // The chooser reads the stored functions when it opens, while in drop-down mode they go
        // straight to the views. Where the new list is too short, the remaining views get null.
        if (_useSelectionPopup)
            _secondaryTexts = functions?.ToList();
        foreach (var (i, view) in EntryViews)
            view.ChangeSecondaryText(functions?.ElementAtOrDefault(i));
        _selectedItemView?.ChangeSecondaryText(functions?.ElementAtOrDefault(_selectedInd));
    }

    /// <summary>Gives each entry its background colour, until the next fill.</summary>
    public void SetItemColors(IReadOnlyList<Color> colors)
    {
        if (_useSelectionPopup)
            return;

        // The caller's list is kept, not a copy, so UpdateItemColors picks up changes made in it.
        // It needs a colour for each entry.
        _itemColors = colors;
        UpdateItemColors();
    }

    public void UpdateItemColors()
    {
        if (_itemColors is null)
            return;

        if (_selectedInd >= 0 && _selectedInd < _itemColors.Count)
            _selectedItemView?.SetColor(_itemColors[_selectedInd]);
        foreach (var (i, view) in EntryViews)
            view.SetColor(_itemColors[i]);
    }

    /// <summary>Sent by the header and by every entry view, each with its own object.</summary>
    public virtual void OnItemClicked(SceneObject target)
    {
        if (Locked)
            return;

        if (_useSelectionPopup)
        {
            OpenChooser();
            return;
        }

        UpdateOpeningDirection();
        // The header isn't among the entry views, so a click on it finds nothing and leaves the
        // selection alone; the message still goes out.
        if (_itemsInPopup.FindIndex(view => view.SceneObject == target) is >= 0 and var clicked)
            SetSelected(clicked);
        SendSelectionChanged();
    }

    public void OnItemInPopupSelected(int selectedInd)
    {
        SetSelected(selectedInd);
        SendSelectionChanged();
    }

    public void SendSelectionChanged()
    {
        if (_functionName.Length > 0)
            _eventReceiver.OrNull()?.Send(_functionName);
    }

    /// <summary>Lets a list in the lower half of the screen open upwards.</summary>
    public void UpdateOpeningDirection()
    {
        if (
            _useSelectionPopup
            || _popupList is null
            || _selectedItemView is null
            || WidgetEvents.MainCamera is not { } camera
        )
            return;

        // Screen Y grows upwards here: on a display 800 high, a list at 500 opens down and one at
        // 300 opens up.
        var opensDown = camera.ToScreen(Transform.Position).Y > Display.Height / 2;
        // After a fill the part is at its default place, so a list that opens down needs no move.
        // Once it has been placed here, each click works the place out afresh.
        if (opensDown == _opensDown && !_directionInited)
            return;

        // The default place already lies below the header.
        var rowHeight = WidgetUtils.CalculateRelativeWidgetBounds(_selectedItemView.Transform).Size.Y;
        // Opening upwards lifts the part by the height of its rows and one more: four entries and
        // a header 30 high give 30 * 5 = 150.
        PlaceDropDown(DefaultOpenedPosition + Vector3.UnitY * (opensDown ? 0 : rowHeight * (Count + 1)));
        _opensDown = opensDown;
        _directionInited = true;
    }

    /// <summary>Closes the drop-down part.</summary>
    public void OnLooseSelection()
    {
        if (_useSelectionPopup || !_popupList.Exists())
            return;

        // Read before the tween is rewound, which can move the part away from its open place.
        _defaultTweenerOpenedPos = DefaultOpenedPosition;
        _popupList.Play(forward: true);
        _popupList.Rewind();
        _popupList.Enabled = false;
        _popupList.SceneObject.SetActive(false);
    }

    protected override void DisableHook() => OnLooseSelection();

    protected override void FrameTick()
    {
        // An entry is selected when it is pressed but clicked only when it is released, so the part stays until then.
        var selected = WidgetEvents.Selected;
        if (_selectedItemView is null || selected == _lastHoveredObject || WidgetEvents.IsAnyPointerDown)
            return;

        // Recorded only with all pointers up, so that a new selection made by a press is looked at
        // again on release.
        _lastHoveredObject = selected;
        if (selected != _selectedItemView.SceneObject)
            OnLooseSelection();
    }

    void FillDropDown()
    {
        if (_itemsGrid is null || _popupTemplate is null)
            return;

        // Four entries with cells 30 high make the background 120 high.
        _popupBack?.Size = _popupBack.Size with { Y = _itemsGrid.CellSize.Y * Count };
        AppUtils.AdjustViewsCount(_itemsInPopup, _itemsGrid.SceneObject, _popupTemplate, Count);
        MainLoopInstance.RepositionAfterSmallDelay(_itemsGrid);
        foreach (var (i, view) in EntryViews)
            ShowEntry(view, i, ItemSelected(i));
        // Also brings back a part that was lifted for the earlier entries.
        PlaceDropDown(DefaultOpenedPosition);
    }

    /// <summary>
    /// A position tween's target has to move as well, or the next opening would end at the old
    /// place.
    /// </summary>
    void PlaceDropDown(Vector3 place)
    {
        _popupList?.Transform.LocalPosition = place;
        (_popupList as PositionTween)?.To = place;
    }

    /// <summary>
    /// Lists that are missing or too short give the view null, so a position of -1 passes no icon
    /// or text.
    /// </summary>
    void ShowEntry(PopupListWithIconsItem? view, int i, bool isMarked) =>
        view?.Show(
            _iconsForPopup?.ElementAtOrDefault(i),
            _secondaryIcons?.ElementAtOrDefault(i),
            _textsForPopup.ElementAtOrDefault(i),
            _secondaryTexts?.ElementAtOrDefault(i),
            isMarked
        );

    void OpenChooser() =>
        ElementSelectionPopup.Show(
            _iconsForPopup,
            _secondaryIcons,
            _textsForPopup,
            _secondaryTexts,
            null,
            _selectedInd,
            OnItemInPopupSelected,
            true,
            ChooserAtlas
        );
}
