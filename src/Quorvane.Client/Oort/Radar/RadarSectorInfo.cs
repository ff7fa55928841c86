using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>One sector of a radar with the objects found in it; every change marks it for the views.</summary>
public class RadarSectorInfo(long id, int index)
{
    NebulaInfo? _nebulaItem;

    public RadarSectorInfo(CommandData data)
        : this(-1, data.GetInt("index"))
    {
        var position = OortUtils.sectorPositionByIndex(index);
        (x, y) = ((int)position.X, (int)position.Y);
        MergeCommandData(data);
    }

    public long id { get; private set; } = id;

    /// <summary>The place in the radar's grid; -1 for a sector outside it.</summary>
    public int index { get; } = index;
    public int x { get; }
    public int y { get; }
    public List<SectorEntity> items { get; } = [];
    public bool isChanged { get; set; }
    public bool explored
    {
        get;
        set => (field, isChanged) = (value, true);
    }
    public bool inspected
    {
        get;
        set => (field, isChanged) = (value, true);
    }
    public bool inspecting
    {
        get;
        set => (field, isChanged) = (value, true);
    }
    public bool isSelected
    {
        get;
        set => (field, isChanged) = (value, true);
    }

    public string formatedIndex => index == -1 ? "" : index.ToString();
    public int countAsteroids => items.Count(item => isAsteroid(item.type));
    public int countActiveItems => items.Count(item => item.type != OortEntityType.NEBULA);

    public SectorEntity? selectedItem =>
        OortModel2.Instance is { } map && map.SelectedHexInd == index
            ? items.ElementAtOrDefault(map.SelectedItemInHexInd)
            : null;

    public static bool isAsteroid(OortEntityType type) =>
        type
            is OortEntityType.EMPTY_ASTEROID
                or OortEntityType.USER_ASTEROID
                or OortEntityType.ALIEN_ASTEROID
                or OortEntityType.ENEMY_ASTEROID
                or OortEntityType.ALLY_ASTEROID
                or OortEntityType.NEUTRAL_ASTEROID;

    public void MergeCommandData(CommandData data)
    {
        id = data.GetLong("id");
        inspected = data.GetBool("i", false);
        explored = data.GetBool("e", false);
    }

    /// <summary>Adds an item; the nebula of the highest priority covers the sector and dresses its custom items.</summary>
    public void AddItem(SectorEntity? item)
    {
        isChanged = true;
        if (item is null)
            return;

        items.Add(item);
        if (item is NebulaInfo nebula)
        {
            if (_nebulaItem is null || nebula.priority > _nebulaItem.priority)
                _nebulaItem = nebula;
            UpdateAllCustomItems();
        }
        else if (item is CustomSectorEntity custom)
        {
            Dress(custom);
        }
    }

    public void RemoveItemAt(int itemIndex)
    {
        items.RemoveAt(itemIndex);
        isChanged = true;
    }

    public void RemoveItem(SectorEntity item)
    {
        items.Remove(item);
        isChanged = true;
    }

    public void RemoveItems(OortEntityType type)
    {
        items.RemoveAll(item => item.type == type);
        isChanged = true;
    }

    public void ClearFromNebula() => _nebulaItem = null;

    /// <summary>
    /// Puts the objects that the sector held before a merge back in their old order, the new ones after them, so that
    /// its list and a selection by position go on showing the same objects when a refresh lists them anew.
    /// </summary>
    public void KeepOrderOf(IReadOnlyList<SectorEntity> before)
    {
        Dictionary<string, int> places = [];
        for (int at = 0; at < before.Count; at++)
            places.TryAdd(KeyOf(before[at]), at);
        List<SectorEntity> ordered = [.. items.OrderBy(item => places.GetValueOrDefault(KeyOf(item), int.MaxValue))];
        items.Clear();
        items.AddRange(ordered);
    }

    /// <summary>The place of an object in the list, -1 when the sector no longer holds it.</summary>
    public int IndexOf(SectorEntity item) => items.FindIndex(held => KeyOf(held) == KeyOf(item));

    // A base's kind follows its owner's relation, which may change between two merges: it stays the same asteroid.
    static string KeyOf(SectorEntity item) => $"{(isAsteroid(item.type) ? "asteroid" : item.type)}/{item.id}";

    public void UpdateAllCustomItems()
    {
        foreach (var item in items.OfType<CustomSectorEntity>())
            Dress(item);
    }

    public bool containsItem(params IEnumerable<OortEntityType> types) =>
        items.Exists(item => types.Contains(item.type));

    public T? getItem<T>(OortEntityType type)
        where T : SectorEntity => (T?)items.Find(item => item.type == type);

    void Dress(CustomSectorEntity item) => item.nebulaContainer = _nebulaItem?.nebulaContainerByType(item.type);
}
