/*
 * Fills one entry's picture, text and bubble from an entity kind or a card and opens the matching
 * explanation on a click. Each Show overload sets one of _type and _card and clears the other,
 * which is how OnClick knows what to explain.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>An entity kind with its count, or a card with its title; a click explains it.</summary>
public class EntityContainerItemView : Behaviour
{
    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _shellBubble;

    [Wired(Optional = true)]
    internal LabelWidget? _name;
    EntityType _type = EntityType.None;
    CardModel? _card;

    public void Show(EntityType type, int count)
    {
        (_type, _card) = (type, null);
        Fill(AtlasManager.GetEntityPicName(type), $"{count}", AtlasManager.GetWeaponBubblePicName(type));
    }

    public void Show(CardModel card)
    {
        (_type, _card) = (EntityType.None, card);
        Fill(AtlasManager.GetIdentifyableEntityPicName(card.EnhancementCardType, card.name), card.title, bubble: null);
    }

    public void OnClick()
    {
        if (_card != null)
            InfoPopups.Show(_card);
        else
            InfoPopups.Show(_type);
    }

    void Fill(string? picture, string text, string? bubble)
    {
        _ico.SpriteName = picture;
        _name?.Text = text;
        _shellBubble?.SpriteName = bubble;
        // Switched both ways, so an entry shown again for something without a bubble does not keep
        // the earlier one.
        _shellBubble?.SceneObject.SetActive(!bubble.IsNullOrEmpty());
    }
}
