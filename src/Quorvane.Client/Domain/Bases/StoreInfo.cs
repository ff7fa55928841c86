/*
 * Reads counts and clones cards from the player and base models once, in the constructor, so later
 * changes to the counts do not show here. An unknown player leaves zeros and empty lists. An
 * unknown base leaves only the minibots, their capacity and the weapons that way, while the
 * player's currencies and cards are still filled in.
 */
namespace Quorvane.Client.Domain;

/// <summary>A snapshot of what one base and its owner have in store, for the equipment screens.</summary>
public class StoreInfo
{
    public StoreInfo(long baseId, long playerId)
    {
        if (PlayerModel.GetPlayer(playerId) is not { } player)
            return;

        if (player.GetBaseModel(baseId) is { } baseModel)
        {
            minibots = baseModel.EntitiesCountOnBase(EntityType.Minibot);
            minibotsCapacity = baseModel.GetStorageCapacity(EntityCategory.Minibot);
            weapons.AddRange(
                from entry in baseModel.BaseResources.Quantities
                where Entity.EntityTypeToCategory(entry.Key) == EntityCategory.Shell
                select new BaseWeaponInfo(entry.Value, entry.Key)
            );
        }

        credits = player.EntitiesCount(EntityType.Credits);
        tritium = player.EntitiesCount(EntityType.Tritium);
        deuterium = player.EntitiesCount(EntityType.Deuterium);
        officers = CopiesOf(player.Cards.GetOfficers());
        artefacts = CopiesOf(player.Cards.GetArtifacts());
        improves = CopiesOf(player.Cards.GetImproves());
        contracts = CopiesOf(player.Cards.GetContracts());
    }

    public int minibotsCapacity { get; }
    public int minibots { get; }
    public int credits { get; }
    public int tritium { get; }
    public int deuterium { get; }
    public List<BaseWeaponInfo> weapons { get; } = [];
    public List<ImproveModel> improves { get; } = [];
    public List<ArtefactModel> artefacts { get; } = [];
    public List<OfficerModel> officers { get; } = [];
    public List<ContractModel> contracts { get; } = [];

    /// <summary>
    /// Only a count above the capacity gets the colour tags: 12 of 10 gives "[FF0000]12[-]/10",
    /// while 10 of 10 stays "10/10".
    /// </summary>
    public string GetMinibotsCapacityAndLimit =>
        minibotsCapacity < minibots ? $"[FF0000]{minibots}[-]/{minibotsCapacity}" : $"{minibots}/{minibotsCapacity}";

    /// <summary>
    /// The cast needs Clone to return the card's own type; any other type raises an
    /// InvalidCastException.
    /// </summary>
    static List<T> CopiesOf<T>(IEnumerable<T> cards)
        where T : CardModel => [.. cards.Select(card => (T)card.Clone())];
}
