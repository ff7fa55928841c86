namespace Quorvane.Client.Domain;

/// <summary>Describes the buff of a card that a general carries.</summary>
public abstract class CardOnLordBuffDescriptor(LordInfo owner, int cardId) : BuffDescriptor
{
    public long CaptainId => owner.Id;

    protected int CardId => cardId;
}
