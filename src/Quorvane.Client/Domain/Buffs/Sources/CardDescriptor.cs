using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A card on a general or a starbase as a source of buffs.</summary>
public class CardDescriptor(EntityType descriptorType, string cardName, string lordName, int cardId)
    : BuffableDescriptor(descriptorType)
{
    readonly bool _holderKnownByNameOnly;
    readonly long? _generalId;

    public CardDescriptor(CardModel card, LordInfo general)
        : this(card.EnhancementCardType, card.name, general.name, card.id) => _generalId = general.Id;

    public CardDescriptor(IList values)
        : this(EntityType.None, TextAt(values, 0), TextAt(values, 1), 0) => _holderKnownByNameOnly = true;

    public int CardId { get; } = cardId;

    /// <summary>The name of the general, or of the base for a card on a starbase.</summary>
    public string CaptainName { get; } = lordName;

    public override string localizedName => QuorvaneLocalization.getFormat("{0}_{1}_title", descriptorName, cardName);
    public override string secondLocalizedName => CaptainName;

    /// <summary>Whether the card sits on that general; the name decides only for the server's buffs, which have no id.</summary>
    public bool IsOnGeneral(long generalId, string? generalName) =>
        _holderKnownByNameOnly ? CaptainName == generalName : _generalId == generalId;
}
