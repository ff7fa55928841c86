/*
 * Shows the loot of a robbery as a row of items and cards, with shells summed up in a block of
 * their own, and the gains of a defender who won. Show stores the mission, hides the panel for
 * anything but a robbery with a result that is not a capture, and then calls ShowRobbed and
 * ShowGains. CalcRobbedShells works from the stored mission, both for the sum on the panel and for
 * the window that opens when the shells are pressed.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Missions;

/// <summary>
/// What a robbery carried away, shells counted apart, and for a defence that held what the defender gained.
/// </summary>
public class RobbedResourcesMissionDetails : Behaviour
{
    [Wired]
    internal SceneObject _robbedNothingParent = null!;

    [Wired(Optional = true)]
    internal ScrollView? _robbedDraggable;

    [Wired]
    internal ChildLayout _robbedTable = null!;

    [Wired]
    internal EntityContainerItemView _robbedEntityViewTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _robbedShellsParent;

    [Wired(Optional = true)]
    internal LabelWidget? _robbedShellsCount;

    [Wired]
    internal SceneObject _gainedParent = null!;

    [Wired]
    internal ChildLayout _gainedTable = null!;

    [Wired]
    internal EntityContainerItemView _gainedEntityViewTemplate = null!;

    internal readonly List<EntityContainerItemView> _shownEntities = [];
    internal readonly List<EntityContainerItemView> _shownGainedEntities = [];
    RobberyMissionInfo? _mission;

    public void Show(MissionInfo? genericMission)
    {
        // Switched off before any exit, because ShowRobbed only ever turns this block on;
        // otherwise the shells of an earlier mission would stay visible.
        _robbedShellsParent?.SetActive(false);
        _robbedEntityViewTemplate.SceneObject.SetActive(false);
        if (genericMission is not RobberyMissionInfo mission)
        {
            _mission = null;
            SceneObject.SetActive(false);
            return;
        }

        // Has to be set before ShowRobbed, which gets its shells through CalcRobbedShells and so
        // from this field.
        _mission = mission;
        if (mission.result is not { } result || mission.type == MissionType.CAPTURE)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        ShowRobbed(result.robbed.Container);
        ShowGains(mission, result);
    }

    /// <summary>The shells among the loot; they are not listed as items but counted and shown in a window.</summary>
    public EntityContainer CalcRobbedShells()
    {
        // A new container on each call, left empty when there is no mission or no result.
        var shells = new EntityContainer();
        if (_mission?.result?.robbed.Container is { } robbed)
            foreach (var (type, count) in robbed.Quantities)
                if (Entity.EntityTypeToCategory(type) == EntityCategory.Shell)
                    shells.Add(type, count);
        return shells;
    }

    public void OnRobbedShellsPressed() => EntityContainerView.ShowWeapons(CalcRobbedShells());

    void ShowRobbed(EntityContainer robbed)
    {
        var items = robbed
            .Quantities.Where(entry =>
                Entity.EntityTypeToCategory(entry.Key) != EntityCategory.Shell && entry.Value > 0
            )
            .ToList();
        var cards = robbed.Identifiables?.ToList() ?? [];
        _robbedNothingParent.SetActive(items.Count + cards.Count == 0);
        AppUtils.AdjustViewsCount(
            _shownEntities,
            _robbedTable.SceneObject,
            _robbedEntityViewTemplate,
            items.Count + cards.Count
        );
        var shells = CalcRobbedShells();
        // The sum runs over all kinds of shell: 30 of one and 12 of another read as 42.
        var shellCount = shells.Quantities.Values.Sum();
        if (shells.Quantities.Count > 0 && _robbedShellsParent is { } shellsBlock)
        {
            shellsBlock.SetActive(true);
            _robbedShellsCount?.Text = shellCount.ToString(CultureInfo.InvariantCulture);
        }
        for (var i = 0; i < items.Count; i++)
            _shownEntities[i].Show(items[i].Key, items[i].Value);
        // Cards follow the items in the same list of views: with 3 items and 2 cards there are 5
        // views, and the cards take indexes 3 and 4.
        for (var i = 0; i < cards.Count; i++)
            _shownEntities[items.Count + i].Show(cards[i]);
        MainLoopInstance.RepositionAfterSmallDelay(_robbedTable);
        // The scroll view may be destroyed before the delay ends, so it is checked again inside
        // the callback.
        if (_robbedDraggable is { } scroll)
            MainLoopInstance.ExecuteAfterDelay(0.06f, () => scroll.OrNull()?.ResetPosition());
    }

    void ShowGains(RobberyMissionInfo mission, RobberyMissionResult result)
    {
        // Gains appear only for an INCOMING_ATTACK whose defender won; a result without a defender
        // counts as not held.
        var held = mission.accessory == MissionAccessory.INCOMING_ATTACK && result.defender is { isWin: true };
        _gainedParent.SetActive(held);
        if (!held)
            return;

        _gainedEntityViewTemplate.SceneObject.SetActive(false);
        // Always two views, microchips and then experience, even when an amount is zero.
        AppUtils.AdjustViewsCount(_shownGainedEntities, _gainedTable.SceneObject, _gainedEntityViewTemplate, 2);
        _shownGainedEntities[0].Show(EntityType.Microchip, result.microchips);
        _shownGainedEntities[1].Show(EntityType.Experiance, result.exp);
        MainLoopInstance.RepositionAfterSmallDelay(_gainedTable);
    }
}
