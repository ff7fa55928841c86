namespace Quorvane.Client.Domain;

/// <summary>A surprise box; the server only counts them, so the client makes the cards.</summary>
public class SurprizeCardModel() : CardModel(-1, "SURPRIZE")
{
    public override EntityType EnhancementCardType => EntityType.Surprise;
    public override string title => "SURPRIZE";
    public override bool CanBeEquipped => false;

    public override SurprizeCardModel Clone() => new();
}
