/*
 * Fills the optional title, icon and bubble from an entity kind and keeps the kind for a later
 * click. Init has to run first, as OnClick passes on whatever _entityType holds.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The title, icon and weapon bubble of one kind of entity; a click tells more about it.</summary>
public class EntityTypeView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _productTitle;

    [Wired(Optional = true)]
    internal SpriteWidget? _productIco;

    [Wired(Optional = true)]
    internal SpriteWidget? _productWeaponBubbleIco;
    internal EntityType _entityType;

    public void Init(EntityType type)
    {
        _entityType = type;
        _productTitle?.Text = QuorvaneLocalization.GetCountableTitle(type);
        _productIco?.SpriteName = AtlasManager.GetEntityPicName(type);
        _productWeaponBubbleIco?.SpriteName = AtlasManager.GetWeaponBubblePicName(type);
        // Set both ways, so a view that showed a shell before drops the bubble for another kind.
        _productWeaponBubbleIco?.SceneObject.SetActive(Entity.EntityTypeToCategory(type) == EntityCategory.Shell);
    }

    public void OnClick() => InfoPopups.Show(_entityType);
}
