/*
 * Opens a popup with one BuffableView row for each buffable and its label. The static Show methods
 * ask the popup controller for the window and hand the data to Init, which adjusts the number of
 * rows and fills them. Ownership travels with the call: owned buffables are destroyed when the
 * popup is disabled, or at once if it did not open.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Buffs;

/// <summary>The window that shows how one or more buffed values come about.</summary>
public class BuffablePopup : Behaviour
{
    public const string Path = "General/BuffablePopup";

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal LabelWidget _description = null!;

    [Wired]
    internal SceneObject _descriptionParent = null!;

    [Wired]
    internal BuffableView _buffableTemplate = null!;

    [Wired]
    internal TableLayout _buffablesParent = null!;
    readonly List<BuffableView> _shownBuffables = [];
    bool _ownBuffables;

    public static void Show(BuffableNumber buffable, bool ownBuffables)
    {
        var title = QuorvaneLocalization.getValue(buffable.Name);
        // The localized name serves as window title and as label of the only row; the empty
        // description hides its block.
        Show(title, "", [new(buffable, title)], ownBuffables);
    }

    /// <summary>Shows buffables under their labels; those that the popup owns are destroyed when it closes.</summary>
    public static void Show(
        string title,
        string? description,
        IReadOnlyCollection<KeyValuePair<BuffableNumber, string>> buffables,
        bool ownBuffables
    )
    {
        // A caller that gave up ownership will not destroy the buffables itself, so without a
        // popup it has to happen here.
        if (PopUpController.Instance.showPopUp(Path)?.Get<BuffablePopup>() is { } popup)
            popup.Init(title, description, buffables, ownBuffables);
        else if (ownBuffables)
            buffables.ForEach(entry => entry.Key.Destroy());
    }

    public void Init(
        string title,
        string? description,
        IReadOnlyCollection<KeyValuePair<BuffableNumber, string>> buffables,
        bool ownBuffables
    )
    {
        _ownBuffables = ownBuffables;
        (_title.Text, _description.Text) = (title, description);
        _descriptionParent.SetActive(!description.IsNullOrEmpty());
        AppUtils.AdjustViewsCount(
            _shownBuffables,
            _buffablesParent.SceneObject,
            _buffableTemplate,
            buffables.Count,
            sortedNames: true
        );
        // Zip pairs rows and buffables by position and stops at the shorter sequence, so surplus
        // rows keep the buffable of an earlier showing.
        foreach (var (view, (buffable, label)) in _shownBuffables.Zip(buffables))
            view.Show(buffable, label);
        MainLoopInstance.RepositionAfterSmallDelay(_buffablesParent);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void CreateHook() => _buffableTemplate.SceneObject.SetActive(false);

    protected override void DisableHook()
    {
        // Hidden rows are left from an earlier showing, whose buffables may be somebody's live ones.
        if (_ownBuffables)
            _shownBuffables.FindAll(view => view.SceneObject.IsActive).ForEach(view => view.DestroyBuffable());
    }
}
