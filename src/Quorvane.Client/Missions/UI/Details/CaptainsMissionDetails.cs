/*
 * Lists a mission's generals and, once its battle has a result, lets the player switch between the
 * two sides and reports what the defending starbase lost. Show stores the mission and its result
 * in fields and then calls ShowLords and ShowStarbase, which read those fields, so it has to run
 * first. ShowAttackers and ShowDefenders go back through ShowLords alone and leave the starbase
 * block as it is. LordsOf decides which generals a side has.
 */
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Missions;

/// <summary>
/// The generals of a mission in its details: those sent, or after a battle either side with a switch between them,
/// and what the defenders' starbase lost.
/// </summary>
public class CaptainsMissionDetails : Behaviour
{
    [Wired]
    internal CaptainInMissionView _capTemplate = null!;

    [Wired]
    internal ChildLayout _capsParent = null!;

    [Wired]
    internal SceneObject _showAttackersOrDefendersButtonsParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _showAttackersButton,
        _showDefendersButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _showAttackersUIButton,
        _showDefendersUIButton;

    [Wired(Optional = true)]
    internal SceneObject? _starbaseParent,
        _starbaseLostParent,
        _starbaseHPLostParent,
        _starbaseShellsSpentParent,
        _starbaseCannonsLostParent,
        _starbaseRadarsLostParent,
        _starbaseNothingLostParent;

    [Wired(Optional = true)]
    internal ChildLayout? _starbaseLostEntitiesTable;

    [Wired(Optional = true)]
    internal LabelWidget? _starbaseLevel,
        _starbaseHPLost,
        _starbaseShellsSpent,
        _starbaseCannonsLost,
        _starbaseRadarsLost;

    internal readonly List<CaptainInMissionView> _shownLordViews = [];
    RobberyMissionResult? _missionResult;
    MissionInfo? _mission;
    List<LordInfo> _shownLords = [];
    bool _attackerLordsShown = true;

    public bool AttackerLordsShown => _attackerLordsShown;
    public IReadOnlyList<LordInfo> ShownLords => _shownLords;

    public void Show(MissionInfo? mission)
    {
        if (mission?.Lords is null)
        {
            // _mission and _missionResult keep their values here, so a fought mission that is
            // shown again after a null opens on the side last chosen.
            SceneObject.SetActive(false);
            _showAttackersButton?.SetActive(false);
            _showDefendersButton?.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        // The same mission again, as a sync brings it anew, keeps the side the player chose.
        var again = _missionResult is not null && _mission?.id == mission.id;
        // Assigned only after the comparison above, which needs the id of the mission shown
        // before.
        _mission = mission;
        if (mission is MissionWithResult { result: { } result })
        {
            _missionResult = result;
            // A result that arrives for a mission already on display without one counts as new,
            // because _missionResult was still null. An INCOMING_ATTACK then opens on the
            // defenders, any other accessory on the attackers.
            if (!again)
                _attackerLordsShown = mission.accessory != MissionAccessory.INCOMING_ATTACK;
            _showAttackersOrDefendersButtonsParent.SetActive(mission.MultiplayerMission);
        }
        else
        {
            _missionResult = null;
            _showAttackersOrDefendersButtonsParent.SetActive(false);
        }
        ShowLords(_attackerLordsShown);
        ShowStarbase();
    }

    public void ShowAttackers() => ShowLords(true);

    public void ShowDefenders() => ShowLords(false);

    public void ShowLords(bool attackers)
    {
        _attackerLordsShown = attackers;
        _shownLords = LordsOf(attackers);
        _capTemplate.SceneObject.SetActive(false);
        // The loop below takes the view at each general's index, so the number of views has to be
        // brought in line first.
        AppUtils.AdjustViewsCount(_shownLordViews, _capsParent.SceneObject, _capTemplate, _shownLords.Count);
        var saved = _mission?.CapsStateSaved ?? true;
        for (var i = 0; i < _shownLords.Count; i++)
        {
            _shownLordViews[i].Show(_shownLords[i], saved);
            _shownLordViews[i].SetNeirbours(_shownLords);
        }
        MainLoopInstance.RepositionAfterSmallDelay(_capsParent);
        // A button leads to the side not on display: with the attackers shown only the defenders'
        // button is on, and without a result both are off.
        var toAttackers = !attackers && _missionResult is not null;
        var toDefenders = attackers && _missionResult is not null;
        _showAttackersButton?.SetActive(toAttackers);
        _showDefendersButton?.SetActive(toDefenders);
        _showAttackersUIButton?.IsEnabled = toAttackers;
        _showDefendersUIButton?.IsEnabled = toDefenders;
    }

    public void ShowStarbase()
    {
        if (_starbaseParent is not { } block)
            return;

        var starbase = _missionResult?.defender?.starbase;
        block.SetActive(_missionResult is not null && starbase is not null);
        if (_missionResult is null || starbase is null)
            return;

        _starbaseLostParent?.SetActive(starbase.isStarbaseDestroyed);
        _starbaseLevel?.Text = starbase.level.ToString(CultureInfo.InvariantCulture);
        // All four rows are filled before their results are combined, since || stops at the first
        // true and would skip the rest. With 0 minibots, 40 shells, 0 cannons and 0 radars, the
        // shells row alone shows and the nothing-lost block is hidden.
        var hp = Line(_starbaseHPLostParent, _starbaseHPLost, starbase.spentMinibots, null);
        var shells = Line(_starbaseShellsSpentParent, _starbaseShellsSpent, starbase.spentShells, null);
        var cannons = Line(
            _starbaseCannonsLostParent,
            _starbaseCannonsLost,
            starbase.destroyedCannonCount,
            starbase.GetLocalizeDestroyedCannonCount
        );
        var radars = Line(
            _starbaseRadarsLostParent,
            _starbaseRadarsLost,
            starbase.destroyedRadarCount,
            starbase.GetLocalizeDestroyedRadarCount
        );
        _starbaseNothingLostParent?.SetActive(!(hp || shells || cannons || radars));
        if (_starbaseLostEntitiesTable is { } table)
            MainLoopInstance.RepositionAfterSmallDelay(table);
    }

    public void OnStarbaseSpentShellsPressed()
    {
        if (_missionResult?.defender?.starbase is { } starbase)
            UsedWeaponsPopup.Show(starbase.spent, true);
    }

    /// <summary>
    /// Without a result the side is ignored and the mission's own generals are returned. With one,
    /// the main participant's generals come first and those of the further sides follow: 2 from
    /// attacker, then 1 and 3 from attackers, make 6. A missing main participant adds none.
    /// </summary>
    List<LordInfo> LordsOf(bool attackers)
    {
        if (_missionResult is not { } result)
            return _mission?.Lords ?? [];

        return attackers
            ? [.. result.attacker?.lords ?? [], .. result.attackers.SelectMany(side => side.lords)]
            : [.. result.defender?.lords ?? [], .. result.defenders.SelectMany(side => side.lords)];
    }

    /// <summary>
    /// Shows a row only for a count above zero and returns whether it did. The label takes the
    /// given text, or the plain number when that is null.
    /// </summary>
    static bool Line(SceneObject? parent, LabelWidget? label, int count, string? text)
    {
        var shown = count > 0;
        parent?.SetActive(shown);
        if (shown)
            label?.Text = text ?? count.ToString(CultureInfo.InvariantCulture);
        return shown;
    }
}
