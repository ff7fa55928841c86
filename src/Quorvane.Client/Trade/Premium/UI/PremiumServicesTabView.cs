/*
 * Rebuilds a tab's rows from scratch whenever its content may have changed. Show activates the
 * tab, builds the rows and starts observing the premium model; Hide undoes all three, and a model
 * change in between leads back to UpdateItems. Subclasses decide the content through two lists,
 * the names to propose and the owned services to show, for which Proposed and Owned are ready-made
 * filters. Init comes before the first Show, as it hides the row templates.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>A tab of the premium window that lists, in catalogue order, the services owned and those that may be bought.</summary>
public abstract class PremiumServicesTabView : Behaviour, IObserver
{
    [Wired]
    internal TableLayout _itemsTable = null!;

    [Wired(Optional = true)]
    internal ScrollView? _itemsPanel;

    [Wired]
    internal PremiumServiceActivatedItemView _activatedItemTemplate = null!;

    [Wired]
    internal PremiumServicePropositionItemView _proposedItemTemplate = null!;

    readonly List<PremiumServicePropositionItemView> _proposedItems = [];
    readonly List<PremiumServiceActivatedItemView> _activatedItems = [];

    public IReadOnlyList<PremiumServicePropositionItemView> ProposedItems => _proposedItems;
    public IReadOnlyList<PremiumServiceActivatedItemView> ActivatedItems => _activatedItems;

    protected static PremiumServicesConfig Catalogue => PremiumServicesConfig.Instance;

    public void Init() => InitItems();

    public void InitItems()
    {
        // The templates serve only as sources for Add, which activates each copy; left active they
        // would appear as rows themselves.
        _activatedItemTemplate.SceneObject.SetActive(false);
        _proposedItemTemplate.SceneObject.SetActive(false);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        UpdateItems();
        BaseModel.PremiumServices?.AddObserver(this);
    }

    public void Hide()
    {
        RemoveItems();
        BaseModel.PremiumServices?.RemoveObserver(this);
        SceneObject.SetActive(false);
    }

    public void UpdateItems()
    {
        _itemsPanel?.ResetPosition();
        RemoveItems();
        var proposed = GetProposedServicesNames();
        var shown = GetShownPremiumServices();
        int n = 0;
        // The catalogue sets the order and gives a name at most one row. An owned service wins
        // over a proposal of the same name, and 3 owned services of one name still give 1 row,
        // built from the first. A name missing from the catalogue gets none.
        foreach (string name in Catalogue.ServiceNames)
        {
            if (shown.FirstOrDefault(service => service.Name == name) is { } owned)
            {
                var row = Add(_activatedItemTemplate, n++);
                row.Init(owned);
                row.UpdateView();
                _activatedItems.Add(row);
            }
            else if (proposed.Contains(name))
            {
                var row = Add(_proposedItemTemplate, n++);
                row.Init(name);
                _proposedItems.Add(row);
            }
        }
        _itemsTable.Reposition();
        _itemsPanel?.ResetPosition();
    }

    /// <summary>
    /// Both lists end up empty, so a repeated call, as when Show follows Hide, does nothing.
    /// </summary>
    public void RemoveItems()
    {
        _proposedItems.ForEach(row => row.SceneObject.DestroyNow());
        foreach (var row in _activatedItems)
        {
            // Activated rows may observe services, so they withdraw through Destroy before their
            // objects go; proposition rows register nowhere and need no such step.
            row.Destroy();
            row.SceneObject.DestroyNow();
        }
        _proposedItems.Clear();
        _activatedItems.Clear();
    }

    void IObserver.UpdateData(IObservable observable)
    {
        // An inactive tab skips the rebuild, since Show builds fresh rows anyway.
        if (SceneObject.IsActive)
            UpdateItems();
    }

    protected abstract List<string> GetProposedServicesNames();

    protected abstract List<PremiumService> GetShownPremiumServices();

    /// <summary>
    /// Proposed and Owned leave out the account and the subscription by this test.
    /// </summary>
    protected static bool IsAccount(string name) =>
        name == PremiumServicesConfig.PremiumSubscriptionServiceName
        || name == PremiumServicesConfig.PremiumAccountName;

    protected static List<string> Proposed(bool global) =>
        [
            .. Catalogue
                .Configs.Values.Where(config =>
                    config.IsGlobal == global && !IsAccount(config.Name) && config.ProposingAllowed
                )
                .Select(config => config.Name),
        ];

    /// <summary>
    /// Without a premium model the list is empty, not null.
    /// </summary>
    protected static List<PremiumService> Owned(bool global) =>
        [
            .. BaseModel.PremiumServices?.Services.Values.Where(service =>
                !IsAccount(service.Name) && service.IsGlobal == global
            )
                ?? [],
        ];

    T Add<T>(T template, int n)
        where T : Component
    {
        var copy = WidgetTools.AddChild(_itemsTable.SceneObject, template.SceneObject);
        copy.SetActive(true);
        // The padded number makes the names sort as text in row order: "002" comes before "010",
        // while plain "10" would come before "2". This holds up to row 999.
        copy.Name = $"{n:000} {copy.Name}";
        return copy.Get<T>()!;
    }
}
