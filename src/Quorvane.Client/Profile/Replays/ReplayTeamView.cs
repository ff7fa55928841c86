/*
 * Lays out one team of a replay row. Arrange picks the large ship and the ship for each slot
 * without touching the scene, and Show applies the result to the views. Slots has one entry per
 * ship view, with null for a view to hide.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Profile.Replays;

/// <summary>One team of a listed battle: its starbase or boss large, the other ships small, strongest first.</summary>
public class ReplayTeamView : Behaviour
{
    [Wired]
    internal ReplayShipView _starbaseView = null!,
        _bossView = null!;

    [Wired]
    internal List<ReplayShipView> _shipViews = [];

    [Wired]
    internal SceneObject _tooManyShipsView = null!;

    public void Show(List<RepeatInfo.Ship> ships, bool spoilersOn)
    {
        var layout = Arrange(ships, _shipViews.Count);
        _starbaseView.SceneObject.SetActive(layout.Starbase != null);
        _bossView.SceneObject.SetActive(layout.Boss != null);
        if (layout.Starbase != null)
            _starbaseView.Show(layout.Starbase, spoilersOn);
        if (layout.Boss != null)
            _bossView.Show(layout.Boss, spoilersOn);
        for (int i = 0; i < _shipViews.Count; i++)
        {
            var ship = layout.Slots[i];
            _shipViews[i].SceneObject.SetActive(ship != null);
            if (ship != null)
                _shipViews[i].Show(ship, spoilersOn);
        }
        _tooManyShipsView.SetActive(layout.TooMany);
    }

    /// <summary>What a team of so many slots shows: the large ship, the ship of each slot (none for a hidden one), the marker.</summary>
    public static TeamLayout Arrange(List<RepeatInfo.Ship> ships, int slotCount)
    {
        // A copy, because the removal and the sort below would otherwise change the caller's list.
        var rest = new List<RepeatInfo.Ship>(ships);
        var starbase = rest.Find(ship => ShipKinds.IsStarbase(ship.ShipType));
        var boss = starbase == null ? rest.Find(ship => ShipKinds.IsBoss(ship.ShipType)) : null;
        if ((starbase ?? boss) is { } large)
            rest.Remove(large);
        rest.Sort((a, b) => Priority(b).CompareTo(Priority(a)));
        bool bigShown = starbase != null || boss != null;
        var slots = new RepeatInfo.Ship?[slotCount];
        int next = 0;
        // A large ship takes the place of the first two slots: with 5 slots, a starbase and ships
        // A, B, C, slots 0 and 1 stay null and slots 2 to 4 hold A, B, C.
        for (int i = 0; i < slotCount; i++)
            if (!(bigShown && i < 2) && next < rest.Count)
                slots[i] = rest[next++];
        // The large ship counts as two: with 5 slots, a starbase and 4 others make 4 + 2 = 6, so
        // the last slot is emptied and the marker is shown.
        bool tooMany = rest.Count + (bigShown ? 2 : 0) > slotCount;
        if (tooMany && slotCount > 0)
            slots[slotCount - 1] = null;
        return new TeamLayout(starbase, boss, slots, tooMany);
    }

    /// <summary>
    /// The extra 100 ranks other ships before aliens unless an alien's level is over 100 higher: a
    /// level 5 ship gets 105 and precedes a level 90 alien.
    /// </summary>
    static int Priority(RepeatInfo.Ship ship) => ShipKinds.IsAlien(ship.ShipType) ? ship.Level : ship.Level + 100;

    /// <summary>How a team is shown.</summary>
    public sealed record TeamLayout(
        RepeatInfo.Ship? Starbase,
        RepeatInfo.Ship? Boss,
        RepeatInfo.Ship?[] Slots,
        bool TooMany
    );
}
