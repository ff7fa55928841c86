namespace Quorvane.Client.Domain;

/// <summary>What a card's model asks of the shop's card lots.</summary>
public interface ICardLots
{
    long GetNominalDuration(EntityType type, string name);

    /// <summary>A card's name as the shop shows it.</summary>
    string GetLocalizedName(EntityType type, string name);
}
