using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lets the player pick one of a column of texts; closing it answers -1.</summary>
public class TextOptionSelectionPopup : Behaviour
{
    [Wired]
    internal SceneObject _viewsParent = null!;

    [Wired]
    internal TextOptionItem _itemTemplate = null!;

    readonly List<TextOptionItem> _views = [];
    Action<int>? _onResponse;

    public static void Show(IReadOnlyList<string> options, Action<int>? onResponse) =>
        PopUpController
            .Instance.showPopUp("General/TextOptionSelectionPopup")
            ?.Get<TextOptionSelectionPopup>()
            ?.Init(options, onResponse);

    public void Init(IReadOnlyList<string> options, Action<int>? onResponse)
    {
        _onResponse = onResponse;
        _itemTemplate.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(_views, _viewsParent, _itemTemplate, options.Count, sortedNames: true);
        for (var i = 0; i < options.Count; i++)
            _views[i].Init(options[i], i, onResponse);
    }

    public void OnClosePressed()
    {
        PopUpController.Instance.closePopup();
        _onResponse?.Invoke(-1);
    }
}
