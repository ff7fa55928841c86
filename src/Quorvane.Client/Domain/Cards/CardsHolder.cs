/*
 * Keeps a list of cards with capacities per kind and in total, and notifies observers after each
 * change made through its methods. Counts and typed views are computed from the list on each call.
 * A capacity comes either from a stored number or from a function; each SetCapatities overload
 * resets the other source, so the two never mix. Capacities are only reported here, and adding a
 * card does not check them.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The observable cards of one owner: the player's storage, a general, a starbase or a bag.</summary>
public class CardsHolder(List<CardModel> cards) : Observable, IReadonlyCardsHolder
{
    /// <summary>
    /// The list given to the constructor is used as it is, so changing it from outside bypasses the
    /// observers.
    /// </summary>
    readonly List<CardModel> _cards = cards;
    Func<int>? _totalCapacityGetter;
    /// <summary>
    /// While set, a function wins over the stored number of its kind.
    /// </summary>
    Func<int>? _artifactsCapacityFunc;
    Func<int>? _improvesCapacityFunc;
    Func<int>? _officersCapacityFunc;
    int _artifactsCapacity;
    int _improvesCapacity;
    int _officersCapacity;

    public CardsHolder()
        : this([]) { }

    public int Count => _cards.Count;
    public int ArtifactsCount => GetCardsCountByType(EntityType.Artifact);
    public int ImprovesCount => GetCardsCountByType(EntityType.Improve);
    public int OfficersCount => GetCardsCountByType(EntityType.Officer);
    public int ContractsCount => GetCardsCountByType(EntityType.Contract);
    public int BossesCount => GetCardsCountByType(EntityType.Boss);
    public int QuestCardsCount => GetCardsCountByType(EntityType.QuestCard);
    public int ArtifactsCapacity => _artifactsCapacityFunc?.Invoke() ?? _artifactsCapacity;
    public int ImprovesCapacity => _improvesCapacityFunc?.Invoke() ?? _improvesCapacity;
    public int OfficersCapacity => _officersCapacityFunc?.Invoke() ?? _officersCapacity;
    /// <summary>
    /// -1 when no source for the total was given.
    /// </summary>
    public int TotalCapacity => _totalCapacityGetter?.Invoke() ?? -1;

    /// <summary>
    /// FindAll builds a new list, so the holder may be changed while the result is being walked.
    /// </summary>
    public IEnumerable<CardModel> GetCardsByType(EntityType type) =>
        _cards.FindAll(card => card.EnhancementCardType == type);

    /// <summary>
    /// OfType casts and also drops any card that reports this kind but is of another class.
    /// </summary>
    public IEnumerable<ArtefactModel> GetArtifacts() => GetCardsByType(EntityType.Artifact).OfType<ArtefactModel>();

    public IEnumerable<ImproveModel> GetImproves() => GetCardsByType(EntityType.Improve).OfType<ImproveModel>();

    public IEnumerable<OfficerModel> GetOfficers() => GetCardsByType(EntityType.Officer).OfType<OfficerModel>();

    public IEnumerable<ContractModel> GetContracts() => GetCardsByType(EntityType.Contract).OfType<ContractModel>();

    public IEnumerable<BossCardModel> GetBosses() => GetCardsByType(EntityType.Boss).OfType<BossCardModel>();

    public IEnumerable<QuestCardModel> GetQuestCards() => GetCardsByType(EntityType.QuestCard).OfType<QuestCardModel>();

    public int GetCardsCountByType(EntityType type) => _cards.Count(card => card.EnhancementCardType == type);

    /// <summary>
    /// Kinds without a capacity of their own give -1.
    /// </summary>
    public int GetCapacity(EntityType type) =>
        type switch
        {
            EntityType.Improve => ImprovesCapacity,
            EntityType.Officer => OfficersCapacity,
            EntityType.Artifact => ArtifactsCapacity,
            _ => -1,
        };

    /// <summary>
    /// An index outside 0 to Count - 1 throws.
    /// </summary>
    public CardModel GetCardByInd(int index) => _cards[index];

    /// <summary>
    /// Returns the first match; cards made on the client share the id -1, so that id does not
    /// single one out.
    /// </summary>
    public CardModel? GetCard(long id) => _cards.Find(card => card.id == id);

    public bool Contains(long cardId) => GetCard(cardId) is not null;

    public List<CardModel> GetCardsByName(string name) => _cards.FindAll(card => card.name == name);

    /// <summary>
    /// Duplicate ids are not refused.
    /// </summary>
    public void Add(CardModel card)
    {
        _cards.Add(card);
        NotifyObservers();
    }

    /// <summary>
    /// Removes only the first card with the id; when there is none, observers are not notified.
    /// </summary>
    public void Remove(long id)
    {
        var index = _cards.FindIndex(card => card.id == id);
        if (index < 0)
            return;

        _cards.RemoveAt(index);
        NotifyObservers();
    }

    public void Clear()
    {
        _cards.Clear();
        NotifyObservers();
    }

    public void SetCapatities(
        int artifactsCapacity,
        int improvesCapacity,
        int officersCapacity,
        Func<int>? totalCapacityGetter
    )
    {
        (_artifactsCapacity, _improvesCapacity, _officersCapacity) = (
            artifactsCapacity,
            improvesCapacity,
            officersCapacity
        );
        // The functions must be dropped, or they would go on hiding the numbers just stored.
        _artifactsCapacityFunc = _improvesCapacityFunc = _officersCapacityFunc = null;
        _totalCapacityGetter = totalCapacityGetter;
        NotifyObservers();
    }

    public void SetCapatities(
        Func<int>? artifactsCapacity,
        Func<int>? improvesCapacity,
        Func<int>? officersCapacity,
        Func<int>? totalCapacityGetter
    )
    {
        (_artifactsCapacityFunc, _improvesCapacityFunc, _officersCapacityFunc) = (
            artifactsCapacity,
            improvesCapacity,
            officersCapacity
        );
        // A kind whose function is null then reports -1 instead of an earlier number.
        _artifactsCapacity = _improvesCapacity = _officersCapacity = -1;
        _totalCapacityGetter = totalCapacityGetter;
        NotifyObservers();
    }

    /// <summary>Takes copies of another holder's cards, its present capacities and its source of the total capacity.</summary>
    public void UpdateFrom(IReadonlyCardsHolder identifiables)
    {
        // The argument must be a CardsHolder, since its private total getter is needed; another
        // implementation makes the cast throw.
        var other = (CardsHolder)identifiables;
        // Copies are taken before clearing, so that updating a holder from itself does not lose
        // its cards.
        var copies = other.CopyCards();
        _cards.Clear();
        _cards.AddRange(copies);
        // The kinds' capacities are evaluated now and stored as numbers, while the total keeps
        // following its function. This call also sends the single notification for the whole
        // update.
        SetCapatities(
            other.ArtifactsCapacity,
            other.ImprovesCapacity,
            other.OfficersCapacity,
            other._totalCapacityGetter
        );
    }

    /// <summary>A holder with copies of the cards and no capacities.</summary>
    public CardsHolder Clone() => new(CopyCards());

    /// <summary>
    /// This walks the live list, so adding or removing a card during a foreach makes the next step
    /// throw.
    /// </summary>
    public IEnumerator<CardModel> GetEnumerator() => _cards.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Cards are matched by id, so order does not matter: ids 1, 2 equal 2, 1 if the cards
    /// themselves are equal. Capacities are not compared.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is CardsHolder other && other.Count == Count && _cards.All(card => card.Equals(other.GetCard(card.id)));

    /// <summary>
    /// The hash changes as cards come and go, so a holder used as a dictionary key must not be
    /// altered.
    /// </summary>
    public override int GetHashCode() => Count;

    public override string ToString() => string.Concat(_cards.Select(card => card + "\n"));

    /// <summary>
    /// Each card clones itself, which keeps its concrete class.
    /// </summary>
    List<CardModel> CopyCards() => _cards.ConvertAll(card => card.Clone());
}
