/*
 * Keeps the session's list of ships on the minimap and passes each change on to MiniMapView, which
 * draws it. AddItem enters a ship, UpdateItem moves it and RemoveItem takes it out, and the last
 * two do nothing for an id that is not listed. The view finds an icon by the item object itself,
 * so the same ItemOnMiniMap instance has to serve from adding to removal.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The ships on the minimap by id, each with its place, heading, team and kind of icon.</summary>
public static class MiniMapController
{
    /// <summary>The kinds of icon on the minimap.</summary>
    public enum ItemOnMiniMapEnum
    {
        Ship = 0,
        Boss = 1,
    }

    static readonly SessionLocal<List<ItemOnMiniMap>> itemsHeld = new(() => []);
    static ref List<ItemOnMiniMap> items => ref itemsHeld.Ref;

    public static IReadOnlyList<ItemOnMiniMap> Items => items;

    public static void Init()
    {
        if (BattleConfig.Instance is { } config)
            MiniMapView.Init(config.SceneWidth, config.SceneHeight);
    }

    public static void AddItem(int id, ShipType shipType, bool playersShip, UserTeam team, Vector3 pos, Vector3 forward)
    {
        // A second add of a listed id changes nothing, not even its place or heading, so an id is
        // not listed twice.
        if (GetItemById(id) != null)
            return;
        var type = ShipModel.IsBossOnMinimap(shipType) ? ItemOnMiniMapEnum.Boss : ItemOnMiniMapEnum.Ship;
        var item = new ItemOnMiniMap(id, type, playersShip, team) { Pos = pos.XY, Forward = forward.XY };
        items.Add(item);
        MiniMapView.AddItem(item);
    }

    public static void UpdateItem(int id, Vector3 pos, Vector3 forward)
    {
        if (GetItemById(id) is not { } item)
            return;
        (item.Pos, item.Forward) = (pos.XY, forward.XY);
        MiniMapView.UpdateItem(item);
    }

    public static void RemoveItem(int id)
    {
        if (GetItemById(id) is not { } item)
            return;
        MiniMapView.RemoveItem(item);
        items.Remove(item);
    }

    public static void RemoveAll()
    {
        // RemoveItem takes entries out of the list, which would break a loop over the list itself,
        // so this walks a copy.
        foreach (var item in items.ToList())
            RemoveItem(item.Id);
        MiniMapView.RemoveAll();
    }

    // Asked for every ship in every frame, so it searches without a closure.
    public static ItemOnMiniMap? GetItemById(int id)
    {
        foreach (var item in items)
            if (item.Id == id)
                return item;
        return null;
    }

    /// <summary>
    /// Puts a new list in the session's slot without touching any icon; MiniMapView calls it when a
    /// new view takes over.
    /// </summary>
    internal static void Reset() => items = [];

    /// <summary>A ship as the minimap shows it.</summary>
    public sealed class ItemOnMiniMap(int id, ItemOnMiniMapEnum type, bool playersShip, UserTeam team)
    {
        public int Id { get; } = id;
        public ItemOnMiniMapEnum Type { get; } = type;
        public bool PlayersShip { get; } = playersShip;
        public UserTeam Team { get; } = team;
        public Vector2 Pos { get; set; }
        public Vector2 Forward { get; set; }
    }
}
