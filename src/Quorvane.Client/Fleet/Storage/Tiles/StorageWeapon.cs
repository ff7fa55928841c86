using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>A titled group of shell tiles of one weapon category, three to a row.</summary>
public class StorageWeapon : UIBuilder
{
    /// <summary>The size and shift of the mark before the title, which the group's template takes.</summary>
    public Vector3 titleIconScale = new(22, 22, 1),
        titleIconPosition = new(-220, 0, 0);

    public float XOffset,
        YOffset,
        ZOffset,
        SlotWidth,
        SlotHeight;

    [Wired]
    internal StorageWeaponSlot WeaponSlot = null!;

    /// <summary>Lays the tiles out three to a row.</summary>
    [Wired]
    internal GridLayout _tilesParent = null!;

    [Wired(Optional = true)]
    internal LabelWidget? Name,
        Count;

    [Wired(Optional = true)]
    internal SceneObject? _separator;

    /// <summary>The mark before the title, shown with the first tile.</summary>
    [Wired(Optional = true)]
    internal SpriteWidget? _titleIcon;

    readonly List<StorageWeaponSlot> _tiles = [];

    public bool NeedToDelete;

    public IReadOnlyList<StorageWeaponSlot> Tiles => _tiles;

    public void Build(List<ShopWeaponInfo> weapons, WeaponCategory waponCategory, bool unique)
    {
        NeedToDelete = false;
        WeaponSlot.SceneObject.SetActive(false);
        foreach (var tile in _tiles)
            tile.SceneObject.Destroy();
        _tiles.Clear();
        int count = 0;
        foreach (var entry in weapons)
        {
            if (entry.Weapon.quantity <= 0 || entry.Weapon.type == EntityType.Bazooka)
                continue;
            var tile = WeaponSlot.Copy(_tilesParent.Transform);
            tile.SceneObject.Name = $"Tile{count:D3}";
            tile.SceneObject.SetActive(true);
            if (ParentUIDraggablePanel != null)
                tile.SetDraggablePanel(ParentUIDraggablePanel);
            tile.Build(entry);
            _tiles.Add(tile);
            count++;
        }
        _separator?.SetActive(count > 0);
        _titleIcon?.SceneObject.SetActive(count > 0);
        _titleIcon?.SpriteName = ShopConstants.titel_weapon_icon;
        _tilesParent.NeedsReposition = true;
        if (count == 0)
        {
            NeedToDelete = true;
            return;
        }
        Count?.Text = "(" + count.ToString(CultureInfo.InvariantCulture) + ")";
        Name?.Text = QuorvaneLocalization.GetWeaponCategoryName(waponCategory);
    }
}
