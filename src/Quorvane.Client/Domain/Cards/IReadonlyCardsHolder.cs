/*
 * Gives read access to an owner's cards, by enumeration, kind, position, id or name, without
 * offering a member that adds or removes one. It extends IObservable, so that a reader can also
 * subscribe to the collection it is shown.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The cards of one owner and how many it may carry; a capacity of -1 means that none is set.</summary>
public interface IReadonlyCardsHolder : IObservable, IEnumerable<CardModel>
{
    int Count { get; }
    int ArtifactsCount { get; }
    int ImprovesCount { get; }
    int OfficersCount { get; }
    int ContractsCount { get; }
    int BossesCount { get; }
    int QuestCardsCount { get; }
    int ArtifactsCapacity { get; }
    int ImprovesCapacity { get; }
    int OfficersCapacity { get; }
    int TotalCapacity { get; }

    IEnumerable<CardModel> GetCardsByType(EntityType type);
    IEnumerable<ArtefactModel> GetArtifacts();
    IEnumerable<ImproveModel> GetImproves();
    IEnumerable<OfficerModel> GetOfficers();
    IEnumerable<ContractModel> GetContracts();
    IEnumerable<BossCardModel> GetBosses();
    IEnumerable<QuestCardModel> GetQuestCards();
    int GetCardsCountByType(EntityType type);
    int GetCapacity(EntityType type);
    CardModel GetCardByInd(int index);
    /// <summary>
    /// Returns null when no card has this id, so callers must check; GetCardByInd has no such
    /// answer in its return type.
    /// </summary>
    CardModel? GetCard(long id);
    bool Contains(long cardId);
    List<CardModel> GetCardsByName(string name);
}
