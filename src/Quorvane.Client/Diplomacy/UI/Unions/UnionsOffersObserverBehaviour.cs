namespace Quorvane.Client.Diplomacy;

/// <summary>The list of pending offers of unions, in both directions, and a tip while the player has no union at all.</summary>
public class UnionsOffersObserverBehaviour : Behaviour
{
    [Wired]
    internal UnionOfferView _unionOfferTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired(Optional = true)]
    internal SceneObject? _noUnionsTip;

    // Each list keeps its own rows, so that two lists on screen don't take each other's away.
    readonly List<SceneObject> _unionOfferItems = [];

    public void Init()
    {
        foreach (var row in _unionOfferItems.Where(row => row.Exists()))
        {
            row.SetActive(false);
            row.Destroy();
        }
        _unionOfferItems.Clear();

        var diplomacy = DiplomacyService.instance;
        foreach (var offer in diplomacy.unionOffers.Where(offer => !diplomacy.HasUnionWithUser(offer.Username)))
        {
            var row = _unionOfferTemplate.Copy(_table.Transform);
            row.Init(offer);
            _unionOfferItems.Add(row.SceneObject);
        }
        (SceneObject.Get<TableLayout>() ?? _table).Reposition();
        _noUnionsTip?.SetActive(diplomacy.unionOffers.Count == 0 && diplomacy.unions.Count == 0);
    }

    public void OnOffersUpdated(DiplomacyChangedReason reason) => Init();

    protected override void EnableHook()
    {
        DiplomacyService.OnDiplomacyChange += OnOffersUpdated;
        Init();
    }

    protected override void DisableHook() => DiplomacyService.OnDiplomacyChange -= OnOffersUpdated;

    protected override void DestroyHook()
    {
        DiplomacyService.OnDiplomacyChange -= OnOffersUpdated;
        _unionOfferItems.Clear();
    }
}
