namespace Quorvane.Client.Domain;

/// <summary>One card or skill that contributes to a summed buff.</summary>
public class StatBuffLinkInfo(EntityType cardType, string cardName, BuffInfo buff)
{
    public EntityType cardType { get; } = cardType;
    public string cardName { get; } = cardName;
    public BuffInfo buff { get; } = buff;
    public string getTitle => BuffTexts.SourceTitle(cardType, cardName);
    public string getBuffValue => buff.getBuffValue;
}
