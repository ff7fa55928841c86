namespace Quorvane.Client.Fleet;

/// <summary>
/// The storage of the shown base as tiles: a group of shell tiles for each weapon category, then the stored cards.
/// A tile offers its stock to the shop.
/// </summary>
public class StoragePopup : Behaviour
{
    public const string PopupName = "Hangar/StoragePopup";

    static readonly WeaponCategory[] Categories =
    [
        WeaponCategory.ROCKETS,
        WeaponCategory.LASERS,
        WeaponCategory.CONSTRUCTIONS,
        WeaponCategory.EXTRICATION,
    ];

    [Wired]
    internal StorageWeapon _groupTemplate = null!;

    [Wired]
    internal ChildLayout _groupsParent = null!;

    [Wired]
    internal StorageImproveSlot _cardTemplate = null!;

    [Wired]
    internal ChildLayout _cardsParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _noCardsParent,
        _noShellsParent;

    readonly List<StorageWeapon> _groups = [];
    readonly List<StorageImproveSlot> _cards = [];

    public IReadOnlyList<StorageWeapon> Groups => _groups;
    public IReadOnlyList<StorageImproveSlot> Cards => _cards;

    public static void Show() =>
        PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<StoragePopup>()?.UpdateView();

    public void UpdateView()
    {
        _groupTemplate.SceneObject.SetActive(false);
        _cardTemplate.SceneObject.SetActive(false);
        foreach (var group in _groups)
            group.SceneObject.Destroy();
        _groups.Clear();
        var home = BaseView2.ShownBase;
        var scroll = SceneObject.GetInChildren<ScrollView>();
        foreach (var category in Categories)
        {
            var group = _groupTemplate.Copy(_groupsParent.Transform);
            group.SceneObject.Name = $"Group{(int)category}";
            group.SceneObject.SetActive(true);
            if (scroll != null)
                group.SetDraggablePanel(scroll);
            group.Build(Shells(home, category), category, false);
            // A group without a tile goes.
            if (group.NeedToDelete)
                group.SceneObject.Destroy();
            else
                _groups.Add(group);
        }
        _noShellsParent?.SetActive(_groups.Count == 0);
        ShowCards();
        _groupsParent.NeedsReposition = true;
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    static List<ShopWeaponInfo> Shells(IReadonlyBaseModel? home, WeaponCategory category)
    {
        var shells = new List<ShopWeaponInfo>();
        if (home == null)
            return shells;
        foreach (var type in home.CountableEntitiesOnBase().Order())
        {
            if (Entity.EntityTypeToCategory(type) != EntityCategory.Shell)
                continue;
            if (
                WeaponConfig.Instance.GetConfig(type) is not { } config
                || ShellConfig.GetWeaponCategory(type) != category
            )
                continue;
            var sector = ShellConfig.GetShellSector(type);
            shells.Add(
                new ShopWeaponInfo(
                    new BaseWeaponInfo(home.EntitiesCountOnBase(type), type),
                    category,
                    (int)sector,
                    sector == WeaponSector.Unique
                )
            );
        }
        return shells;
    }

    void ShowCards()
    {
        var stored = PlayerModel.CurrPlayer?.Cards;
        var cards = new List<CardModel>();
        if (stored != null)
            foreach (
                var type in (EntityType[])
                    [EntityType.Artifact, EntityType.Officer, EntityType.Improve, EntityType.Contract]
            )
                cards.AddRange(stored.GetCardsByType(type));
        AppUtils.AdjustViewsCount(_cards, _cardsParent.SceneObject, _cardTemplate, cards.Count, sortedNames: true);
        for (int i = 0; i < cards.Count; i++)
            switch (cards[i])
            {
                case ArtefactModel artefact:
                    _cards[i].Build(artefact);
                    break;
                case OfficerModel officer:
                    _cards[i].Build(officer);
                    break;
                case ImproveModel improve:
                    _cards[i].Build(improve);
                    break;
                case ContractModel contract:
                    _cards[i].Build(contract);
                    break;
            }
        _noCardsParent?.SetActive(cards.Count == 0);
        _cardsParent.NeedsReposition = true;
    }
}
