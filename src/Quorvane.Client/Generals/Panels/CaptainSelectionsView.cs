/*
 * Keeps one switch per captain that CaptainsPanel shows and lights the one whose id BattleSession
 * holds for the battle. Enabling the view settles a choice and draws the row; later a press or a
 * changed number of captains redraws it. A switch reports only its index, which is looked up in
 * _shownCaps, so the list and the switches must be renewed together, as UpdateView does.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>A row of switches, one for each captain the panel shows, choosing the one who goes to the arena's battle.</summary>
public class CaptainSelectionsView : Behaviour
{
    [Wired]
    internal CaptainSelectionView _itemTemplate = null!;

    [Wired]
    internal ChildLayout _grid = null!;

    readonly List<CaptainSelectionView> _shownItems = [];
    List<LordInfo> _shownCaps = [];
    int _prevCapsCount;

    public IReadOnlyList<CaptainSelectionView> Items => _shownItems;

    public void UpdateView()
    {
        _shownCaps = CaptainsPanel.GetShownCaps();
        AppUtils.AdjustViewsCount(_shownItems, _grid.SceneObject, _itemTemplate, _shownCaps.Count, sortedNames: true);
        for (int i = 0; i < _shownCaps.Count; i++)
            _shownItems[i]
                .UpdateView(
                    _shownCaps[i].Id == BattleSession.Current.CurrentGeneralIdForBattle,
                    i,
                    OnCapActivatePressed
                );
        MainLoopInstance.RepositionAfterSmallDelay(_grid);
    }

    /// <summary>Chooses the first own captain when none is chosen, or none at all for a player without captains.</summary>
    public static void InitCapSelection()
    {
        var own = PlayerModel.CurrPlayer?.OwnLords ?? [];
        // A chosen id that isn't among the player's own captains is replaced too; -1 stands for no
        // captain.
        if (!own.Exists(lord => lord.Id == BattleSession.Current.CurrentGeneralIdForBattle))
            BattleSession.Current.SetGeneralForBattle(own.FirstOrDefault()?.Id ?? -1);
    }

    public void OnCapActivatePressed(int index)
    {
        if (index >= 0 && index < _shownCaps.Count)
            BattleSession.Current.SetGeneralForBattle(_shownCaps[index].Id);
        UpdateView();
    }

    protected override void EnableHook()
    {
        _itemTemplate.SceneObject.SetActive(false);
        // Goes before UpdateView so that a captain chosen by default is already lit in the first
        // drawing.
        InitCapSelection();
        UpdateView();
    }

    protected override void FrameTick()
    {
        // Only the number is compared, which keeps the check cheap enough for each frame.
        int count = CaptainsPanel.GetShownCapsCount();
        if (count == _prevCapsCount)
            return;
        _prevCapsCount = count;
        UpdateView();
    }
}
