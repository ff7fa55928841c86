namespace Quorvane.Client.Fleet;

/// <summary>A card together with whether it is about to be put on or taken off.</summary>
public class EnhancementSlot(CardModel enhancement, bool isApply) : CardModel(enhancement)
{
    public CardModel enhancement { get; } = enhancement;
    public bool isApply { get; } = isApply;

    public override EntityType EnhancementCardType => enhancement.EnhancementCardType;
    public override string title => enhancement.title;
    public override bool CanBeEquipped => false;

    public override EnhancementSlot Clone() => new(enhancement.Clone(), isApply);
}
