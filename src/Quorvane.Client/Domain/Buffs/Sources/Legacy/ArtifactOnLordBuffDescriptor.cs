namespace Quorvane.Client.Domain;

/// <summary>Describes the buff of an artifact that a general carries.</summary>
public class ArtifactOnLordBuffDescriptor(LordInfo owner, int cardId) : CardOnLordBuffDescriptor(owner, cardId)
{
    public override string LocalizedDisplayValue => $"buff description card (id={CardId}) on lord (id={CaptainId})";
}
