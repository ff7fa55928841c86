using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>One stock of shells: its picture on its sector's bubble and its count; a press offers it to the shop.</summary>
public class StorageWeaponSlot : UIBuilder
{
    /// <summary>The sizes and shifts of the bubble and the shell's picture, which the tile's template takes.</summary>
    public Vector3 _bubleScale = new(60, 60, 1),
        _bublePosition = new(0, 10, 0),
        _weaponIconScale = new(60, 60, 1),
        _weaponIconPosition = new(1, 10, 0);

    [Wired(Optional = true)]
    internal SpriteWidget? _bubble,
        _weaponIcon;

    [Wired(Optional = true)]
    internal LabelWidget? Count;

    ShopWeaponInfo? _shopLotInfo;

    public ShopWeaponInfo? Lot => _shopLotInfo;

    public void Build(ShopWeaponInfo? shopLotInfo)
    {
        _shopLotInfo = shopLotInfo;
        if (shopLotInfo == null)
            return;
        var type = shopLotInfo.Weapon.type;
        Count?.Text = shopLotInfo.Weapon.quantity.ToString(CultureInfo.InvariantCulture);
        if (WeaponConfig.Instance.GetConfig(type) is { } config)
            _bubble?.SpriteName = AtlasManager.GetSectorBubble(config.sector);
        _weaponIcon?.SpriteName = AtlasManager.GetShellIcon(type);
    }

    public void OnClick()
    {
        if (_shopLotInfo is { } lot)
            PopupSellView.Show(new BaseWeaponSellSlotInfo(lot.Weapon.type, lot.Weapon.quantity));
    }
}
