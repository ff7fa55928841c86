/*
 * Shows a popup of entries and reports the one clicked, by position, by value or both. The static
 * Show methods open the popup and hand everything to Init, which stores the callbacks, fits the
 * number of views to the entries, fills them and then either centres or scrolls the list.
 * OnItemClick takes the clicked view's position in _shownItems as the position in the caller's
 * lists, so both must keep the same order.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lets the player pick one entry of a list with icons: any list, one of the asteroids, or one of the smileys.</summary>
public class ElementSelectionPopup : Behaviour
{
    /// <summary>The sprite names of the smileys, in the order they are offered.</summary>
    public static readonly IReadOnlyList<string> Smileys = [.. "123456789abcdefghi".Select(mark => $"emot{mark}")];

    [Wired(Optional = true)]
    internal ElementSelectionPopupItem? _template;

    [Wired(Optional = true)]
    internal ScrollView? _panel;

    [Wired(Optional = true)]
    internal GridLayout? _itemsParent;

    [Wired(Optional = true)]
    internal TableLayout? _itemsParentTable;

    [Wired(Optional = true)]
    internal CenterSceneObject? _centeringItems;

    [Wired(Optional = true)]
    internal SceneObject? _closeParent;

    /// <summary>
    /// Up to this many entries are centred; with the default, a ninth makes the list scroll from
    /// its start.
    /// </summary>
    internal int _maxItemsToCenter = 8;

    /// <summary>Whether the template brings its own item views, which then stand as they are.</summary>
    internal bool _predefinedShownItems = false;
    internal List<ElementSelectionPopupItem> _shownItems = [];

    Action<int>? _onResponse;
    Action<object?>? _onResponseWithValues;
    IReadOnlyList<object?>? _values;

    internal static string InterfaceAtlas => AppGlobalVariables.MobileUI ? "MobileAtlas" : "MainGUIAtlas";

    /// <summary>
    /// The grid is used when both are wired. Unless the views are predefined, one of the two must
    /// be, since Init takes its object as the parent of the views.
    /// </summary>
    ChildLayout Repositionable => _itemsParent ?? (ChildLayout)_itemsParentTable!;

    /// <summary>Opens the general chooser, which can always be cancelled.</summary>
    public static void Show(
        IReadOnlyList<string>? icons,
        IReadOnlyList<string>? secondaryIcons,
        IReadOnlyList<string>? names,
        IReadOnlyList<Func<string>?>? secondaryNames,
        IReadOnlyList<object?>? values,
        int selectedInd,
        Action<int>? onResponse,
        bool cancelleable,
        string atlasName
    ) =>
        Show(
            "General/ChooseElementPopup",
            icons,
            secondaryIcons,
            names,
            secondaryNames,
            values,
            selectedInd,
            onResponse,
            null,
            true,
            atlasName
        );

    public static void Show(
        string popupName,
        IReadOnlyList<string>? icons,
        IReadOnlyList<string>? secondaryIcons,
        IReadOnlyList<string>? names,
        IReadOnlyList<Func<string>?>? secondaryNames,
        IReadOnlyList<object?>? values,
        int selectedInd,
        Action<int>? onResponse,
        Action<object?>? onResponseWithValues,
        bool cancelleable,
        string atlasName
    )
    {
        // When no popup with this component results, nothing is filled and neither callback runs.
        var chooser = PopUpController.Instance.showPopUp(popupName)?.Get<ElementSelectionPopup>();
        chooser?.Init(
            icons,
            secondaryIcons,
            names,
            secondaryNames,
            values,
            selectedInd,
            onResponse,
            onResponseWithValues,
            cancelleable,
            atlasName
        );
    }

    /// <summary>
    /// Gives only values, so a click answers with the name at the view's position: the first view
    /// gives emot1, the tenth emota.
    /// </summary>
    public static void ShowSmiles(Action<string> onResponse) =>
        Show(
            "Mail/ChooseSmilePopup",
            null,
            null,
            null,
            null,
            Smileys,
            -1,
            null,
            smiley => onResponse((string)smiley!),
            true,
            InterfaceAtlas
        );

    public void Init(
        IReadOnlyList<string>? icons,
        IReadOnlyList<string>? secondaryIcons,
        IReadOnlyList<string>? names,
        IReadOnlyList<Func<string>?>? secondaryNames,
        IReadOnlyList<object?>? values,
        int selectedInd,
        Action<int>? onResponse,
        Action<object?>? onResponseWithValues,
        bool cancelleable,
        string atlasName
    )
    {
        _onResponse = onResponse;
        _onResponseWithValues = onResponseWithValues;
        _values = values;
        // Predefined views need only the callbacks and values, which is why those are stored
        // first.
        if (_predefinedShownItems)
            return;

        // The first list given sets the count, even when it is empty. The names, secondary names
        // and values that are given must be at least that long, as they are read by index;
        // secondary icons may be shorter and then count as empty.
        var count = icons?.Count ?? names?.Count ?? values?.Count ?? 0;
        AppUtils.AdjustViewsCount(_shownItems, Repositionable.SceneObject, _template!, count, sortedNames: true);
        for (var i = 0; i < count; i++)
        {
            var secondaryIcon = secondaryIcons?.ElementAtOrDefault(i) ?? "";
            _shownItems[i]
                .Show(
                    names?[i] ?? "",
                    secondaryNames?[i],
                    icons?[i] ?? "",
                    secondaryIcon,
                    values?[i],
                    atlasName,
                    i == selectedInd
                );
        }

        MainLoopInstance.RepositionAfterSmallDelay(Repositionable);
        _closeParent?.SetActive(cancelleable);
        if (count > _maxItemsToCenter)
            ScrollToStart();
        else
            CenterItems();
    }

    public void OnItemClick(SceneObject item)
    {
        // Closing comes before the callbacks, so that a popup opened by one of them isn't the one
        // closed here. A click from an object that is not among the views closes the popup without
        // an answer.
        PopUpController.Instance.closePopup();
        var index = _shownItems.FindIndex(view => view.SceneObject == item);
        if (index < 0)
            return;

        // The first callback may open this chooser again, with other values.
        var (onValue, value) = (_onResponseWithValues, _values?.ElementAtOrDefault(index));
        _onResponse?.Invoke(index);
        onValue?.Invoke(value);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void CreateHook()
    {
        SceneObjectUtils.setActive(_template, false);
        _centeringItems?.Enabled = false;
    }

    void ScrollToStart()
    {
        // Undoes the shift that centring an earlier, shorter list may have left.
        _centeringItems?.Transform.LocalPosition = Vector3.Zero;
        _centeringItems?.Enabled = false;
        // The popup may be gone by the next frame, so the panel is checked again then.
        MainLoopInstance.ExecuteAtNextFrame(() => _panel.OrNull()?.ResetPosition());
    }

    void CenterItems()
    {
        // An earlier, longer list may have left the panel scrolled.
        _panel?.ResetPosition();
        _centeringItems?.Enabled = true;
        MainLoopInstance.ExecuteAtNextFrame(() => _centeringItems.OrNull()?.StartCenterTableAlign());
    }
}
