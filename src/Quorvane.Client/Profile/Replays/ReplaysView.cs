/*
 * Fills a popup with one row for each given replay. Show opens it and passes the list to Init,
 * which adjusts the number of rows, fills them by index and lays out the table after a short
 * delay.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile.Replays;

/// <summary>A plain list of replays that something names, such as a news item about several battles.</summary>
public class ReplaysView : Behaviour
{
    public const string PopupName = "Profile/ReplaysPopup";
    const float RepositionDelay = 0.3f;

    [Wired]
    internal ReplayView _template = null!;

    [Wired]
    internal TableLayout _table = null!;

    readonly List<ReplayView> _items = [];

    public static void Show(List<RepeatInfo> replays) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<ReplaysView>()?.Init(replays);

    public void Init(List<RepeatInfo> replays)
    {
        _template.SceneObject.SetActive(false);
        // Has to precede the loop, which expects a row in _items for each replay.
        AppUtils.AdjustViewsCount(_items, _table.SceneObject, _template, replays.Count, sortedNames: true);
        for (int i = 0; i < replays.Count; i++)
            _items[i].Show(replays[i]);
        // The popup may be gone before the delay ends, and OrNull then skips the layout.
        MainLoopInstance.ExecuteAfterDelay(RepositionDelay, () => this.OrNull()?.Reposition());
    }

    public void Reposition() => _table.Reposition();

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
