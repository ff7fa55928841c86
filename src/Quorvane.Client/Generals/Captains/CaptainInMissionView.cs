/*
 * Draws a captain as he stood in a mission from the three values that Show stores. If he is a
 * MissionResutLordInfo, the result block is filled from him; any other captain gets his card with
 * that block hidden. The card is a copy of the template that CardView makes when first asked and
 * then reuses, so showing another captain only changes what it observes.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// A general inside a mission's details: the card, and what the battle did to him (kills, whether he came back, the
/// minibots and shells he lost and the experience he earned).
/// </summary>
public class CaptainInMissionView : Behaviour
{
    [Wired]
    internal CaptainView _captainTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _capExistsParent,
        _capNotExistsParent,
        _capStateNotSavedParent,
        _resultParent,
        _deadParent,
        _aliveParent,
        _retreatedParent;

    /// <summary>
    /// Marks for kills, of which ShowResult switches on as many from the start as the captain
    /// scored.
    /// </summary>
    internal List<SceneObject> _fragParents = [];

    [Wired(Optional = true)]
    internal ChildLayout? _fragGrid;

    [Wired(Optional = true)]
    internal LabelWidget? _lostMinibots,
        _lostShells,
        _gainedXP;

    /// <summary>
    /// The same captain as in _captain when he carries a battle's result, otherwise null; Show sets
    /// both together so they can't disagree.
    /// </summary>
    MissionResutLordInfo? _resultCaptain;
    LordInfo? _captain;
    bool _capStateSaved;
    CaptainView? _captainView;

    public LordInfo? Captain => _captain;

    public void Show(LordInfo? captain, bool capStateSaved)
    {
        (_captain, _resultCaptain, _capStateSaved) = (captain, captain as MissionResutLordInfo, capStateSaved);
        Refresh();
    }

    /// <summary>
    /// May be called before Show, since CardView makes the card if it isn't there yet.
    /// </summary>
    public void SetNeirbours(List<LordInfo> neirbours) => CardView().SetNeirbours(neirbours);

    public void OnSpentPressed()
    {
        // A captain without a result has spent nothing to list, so the press does nothing.
        if (_resultCaptain is { } result)
            Registered<IFeatureWindows>.Current.ShowUsedWeapons(result.spent.SpentContainer, true);
    }

    void Refresh()
    {
        // These marks are set before the early return, so that a missing captain is shown as
        // missing.
        _capExistsParent?.SetActive(_captain is not null);
        _capNotExistsParent?.SetActive(_captain is null);
        _capStateNotSavedParent?.SetActive(!_capStateSaved);
        if (_captain is not { } captain)
            return;

        ShowResult();
        var card = CardView();
        card.SceneObject.SetActive(true);
        card.SetObservedCaptain(captain);
        card.SetInMission();
    }

    void ShowResult()
    {
        // Without the block nothing of the result is written, even where the single labels are
        // wired.
        if (_resultParent is not { } block)
            return;

        block.SetActive(_resultCaptain is not null);
        if (_resultCaptain is not { } result)
            return;

        // With 5 marks and 2 kills, marks 0 and 1 are shown and the rest hidden; kills beyond the
        // number of marks show all of them.
        for (var i = 0; i < _fragParents.Count; i++)
            _fragParents[i].SetActive(i < result.frags);
        // Asked for only after the marks are switched, so that the grid arranges the final set.
        if (_fragGrid is { } grid)
            MainLoopInstance.RepositionAfterSmallDelay(grid);
        // Each mark tests the same state against a different value, so at most one of the three is
        // shown and an earlier result is cleared.
        _deadParent?.SetActive(result.state == MissionLordState.DESTROYED);
        _aliveParent?.SetActive(result.state == MissionLordState.SURVIVED);
        _retreatedParent?.SetActive(result.state == MissionLordState.RETREATED);
        _lostMinibots?.Text = result.spent.minibots.ToString(CultureInfo.InvariantCulture);
        _lostShells?.Text = result.spent.shells.ToString(CultureInfo.InvariantCulture);
        _gainedXP?.Text = "+" + result.ernedExp.ToString(CultureInfo.InvariantCulture);
    }

    CaptainView CardView()
    {
        if (_captainView is not null)
            return _captainView;

        // The template is hidden and copied under its own parent; the copy appears when Refresh
        // switches it on.
        _captainTemplate.SceneObject.SetActive(false);
        _captainView = ClassUtils.Instantiate(_captainTemplate, _captainTemplate.Transform.Parent);
        // Sets the copy at its parent's origin in plain scale, whatever position and scale the
        // template has.
        _captainView.Transform.LocalPosition = Vector3.Zero;
        _captainView.Transform.LocalScale = Vector3.One;
        return _captainView;
    }
}
