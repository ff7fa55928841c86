/*
 * Fills one reel item in one of two modes, and the flag _isEnumerable remembers which, so that a
 * click opens the matching info popup. ShowEnumerable or ShowIdentifyable has to run before a
 * click can show anything useful. A countable's amount is hidden on filling, and ShowCount reveals
 * it later.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Profile;

/// <summary>One item on a reel of the daily bonus: a countable's picture and amount, or a card's picture and name.</summary>
public class DailyPrizeItemView : Behaviour
{
    public const float MaxIconWidth = 64;

    [Wired]
    internal SpriteWidget _icon = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponBubble;

    [Wired]
    internal LabelWidget _caption = null!;

    EntityType _type;
    int _count;
    string _name = "";
    bool _isEnumerable;

    public EntityType Type => _type;
    public int Count => _count;
    public string Caption => _caption.Text;
    public bool IsCountShown => _caption.SceneObject.IsActive;

    /// <summary>The count stays hidden until the reel stops.</summary>
    public void ShowEnumerable(EntityType type, int count)
    {
        (_type, _count, _isEnumerable) = (type, count, true);
        _caption.Text = $"{count}";
        _caption.SceneObject.SetActive(false);
        AtlasManager.SetEntityIcon(_icon, type);
        FitIcon();
        bool isShell = Domain.Entity.EntityTypeToCategory(type) == EntityCategory.Shell;
        _weaponBubble?.SceneObject.SetActive(isShell);
        // The bubble picture is looked up for shells alone; for other kinds the bubble is switched
        // off and keeps its old sprite.
        if (isShell)
            _weaponBubble?.SpriteName = AtlasManager.GetWeaponBubblePicName(type);
    }

    /// <summary>
    /// Leaves the caption's visibility and _count as they were, since a click on a card uses just
    /// the type and the name.
    /// </summary>
    public void ShowIdentifyable(EntityType type, string name)
    {
        (_type, _name, _isEnumerable) = (type, name, false);
        _caption.Text = ShopCardLot.GetLocalizedName(type, name);
        _icon.Atlas = AtlasManager.GetEntityAtlas(type);
        _icon.SpriteName = AtlasManager.GetIdentifyableEntityPicName(type, name);
        _weaponBubble?.SceneObject.SetActive(false);
    }

    public void ShowCount() => _caption.SceneObject.SetActive(true);

    public void OnClick()
    {
        if (_isEnumerable)
            ShopItemInfoPopup.ShowEnumerableInfo(_type, _count);
        else
            ShopItemInfoPopup.ShowIdentifiableInfo(
                new ShopCardLot(CardModel.CreateCard(_type, _name), isInShop: false)
            );
    }

    /// <summary>A picture wider than the item is scaled down evenly to its width.</summary>
    void FitIcon()
    {
        _icon.FitToPicture();
        var scale = _icon.Transform.LocalScale;
        // The scale holds the picture's size here: a width of 128 and a height of 96 are
        // multiplied by 64 / 128 and become 64 and 48.
        if (scale.X > MaxIconWidth)
            _icon.Transform.LocalScale = scale * (MaxIconWidth / scale.X);
    }
}
