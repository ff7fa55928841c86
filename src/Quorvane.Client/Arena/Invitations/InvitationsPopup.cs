/*
 * Redraws the list whenever the observed invitations change, keeping the row objects in _rows from
 * one change to the next. Each change first matches the number of rows to the data, then refills
 * every row by index, and last asks for a new layout of the grid.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>The invitations the player holds, opened from the arena's invitations button: a row each, with its way in.</summary>
public class InvitationsPopup : BaseDataTypeObserverBehaviour<IReadOnlyList<PresetBattleModel>>
{
    public const string PopupName = "Battle/InvitationPopup";

    [Wired]
    internal SceneObject _grid = null!;

    [Wired]
    internal InvintationItem _rowTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _noItemsParent;

    readonly List<InvintationItem> _rows = [];

    public override void DataHasChanged(string key, IReadOnlyList<PresetBattleModel>? invitations)
    {
        // A null list counts as an empty one: no rows, and the no-items object is shown.
        var shown = invitations ?? [];
        _rowTemplate.SceneObject.SetActive(false);
        // This has to come before the loop, which expects a row in _rows for each index below
        // shown.Count.
        AppUtils.AdjustViewsCount(_rows, _grid, _rowTemplate, shown.Count, sortedNames: true);
        for (int index = 0; index < shown.Count; index++)
            _rows[index].SetInfoInRow(shown[index]);
        _noItemsParent?.SetActive(shown.Count == 0);
        MainLoopInstance.RepositionAfterSmallDelay(_grid.Get<IRepositionable>());
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
