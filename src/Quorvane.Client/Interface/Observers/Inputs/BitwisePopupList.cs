namespace Quorvane.Client.Interface;

/// <summary>A list of multiple choice, whose selection is a mask: item 0 stands for all, item i for bit i − 1.</summary>
public class BitwisePopupList : PopupListWithIcons
{
    int _all;

    public override void SetItems(
        IReadOnlyList<string>? icons,
        IReadOnlyList<string>? secondaryIcons,
        IReadOnlyList<string> texts,
        IReadOnlyList<Func<string>?>? secondaryTexts,
        int selected,
        IReadOnlyList<object?>? items = null
    )
    {
        _all = BitOf(texts.Count) is > 0 and var beyond ? beyond - 1 : 0;
        base.SetItems(icons, secondaryIcons, texts, secondaryTexts, selected == 0 ? _all : BitOf(selected), items);
        ShowHeader();
    }

    public override bool ItemSelected(int item) => item == 0 ? _selectedInd == _all : (_selectedInd & BitOf(item)) != 0;

    public override bool IsSelected(int i) => ItemSelected(i);

    public override void OnItemClicked(SceneObject target)
    {
        var item = _itemsInPopup.FindIndex(view => view.SceneObject == target);
        if (Locked || item < 0)
            return;
        SetSelected(
            item > 0 ? _selectedInd ^ BitOf(item)
            : _selectedInd == 0 ? _all
            : 0
        );
        ShowHeader();
        SendSelectionChanged();
    }

    protected override void CreateHook() => _popupTemplate?.SceneObject.SetActive(false);

    static int BitOf(int item) => item > 0 ? 1 << (item - 1) : 0;

    /// <summary>A mask is no index: the header shows the first selected entry, and nothing when there is none.</summary>
    void ShowHeader()
    {
        if (EntryViews.FirstOrDefault(entry => ItemSelected(entry.Index)).Item is { } first)
            _selectedItemView?.Show(first);
        else
            _selectedItemView?.Show(null, null, null, null, false);
    }
}
