/*
 * Lays out the player's relations as cards in four groups, in one of several card sizes.
 * EnableHook prepares the lists once, draws the board and subscribes to diplomacy, missions and
 * premium services; their signals, the size buttons and the filter all end in UpdateView. That
 * method works out the slots of each group, brings the card list to the exact total and lets a
 * Dealer hand the cards out in the same order. ShowGroups then sets headings, notes and columns
 * from what was placed.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// The board of the diplomacy window: the player's own card, then a group of cards for each kind of relation with the
/// slots that are still free, locked, for sale or taken by a mission; with the groups' counters, switches and filter.
/// </summary>
public class DiplomacyRelationsView : Behaviour, IObserver
{
    const float CardGap = 8;

    /// <summary>Which cards the board shows: the groups, and at most one of the fraction and guild bits.</summary>
    [Flags]
    public enum FilterValues
    {
        Nothing = 0,
        Unions = 2,
        PirateRaids = 4,
        Espionages = 8,
        Agressions = 16,
        EnemyFractions = 32,
        AllyFractions = 64,
        OwnFraction = 128,
        OwnGuild = 256,
        /// <summary>
        /// Joins the fraction and guild bits, 32 + 64 + 128 + 256 = 480, and no group's bit. It
        /// titles the first choice of the filter, which OnFilterChanged turns into Nothing.
        /// </summary>
        All = EnemyFractions | AllyFractions | OwnFraction | OwnGuild,
    }

    const FilterValues Groups =
        FilterValues.Unions | FilterValues.PirateRaids | FilterValues.Espionages | FilterValues.Agressions;

    /// <summary>
    /// The order must match the indexes in OnFilterChanged's switch.
    /// </summary>
    static readonly FilterValues[] FractionChoices =
    [
        FilterValues.All,
        FilterValues.EnemyFractions,
        FilterValues.AllyFractions,
        FilterValues.OwnFraction,
        FilterValues.OwnGuild,
    ];

    /// <summary>One card template for each size, from the smallest.</summary>
    [Wired]
    internal List<DiplomacyRelationView> _itemTemplatesBySizes = [];

    [Wired]
    internal SceneObject _itemsParent = null!;

    [Wired]
    internal TableLayout _itemsOwnPos = null!;

    [Wired]
    internal TableLayout _unionPositions = null!,
        _pirateRaidPositions = null!,
        _espionagePositions = null!,
        _agressionPositions = null!;

    /// <summary>The groups' parts of the board, with their headings, in the order of the groups.</summary>
    [Wired]
    internal List<SceneObject> _groupParents = [];

    /// <summary>What each group says when the filter leaves it without a card.</summary>
    [Wired(Optional = true)]
    internal List<SceneObject> _groupEmptyNotes = [];

    /// <summary>Says that every group is switched off.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _allGroupsHidden;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _filterCombobox;

    [Wired(Optional = true)]
    internal ToggleWidget? _unionFilterCheckbox,
        _raidFilterCheckbox,
        _espionageFilterCheckbox,
        _agressionFilterCheckbox;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _filterWaiting;

    [Wired(Optional = true)]
    internal ButtonWidget? _minusButton,
        _plusButton;

    [Wired(Optional = true)]
    internal LabelWidget? _agressionsCount,
        _raidsCount,
        _espionagesCount,
        _unionsCount;

    /// <summary>The width that the cards of a group share out.</summary>
    internal float _boardWidth = 800;

    /// <summary>
    /// An index into both the templates and _shownItems. As it starts at 1, the first drawing needs
    /// at least two templates.
    /// </summary>
    internal int _scale = 1;

    /// <summary>
    /// One list of cards for each template, at the same index. UpdateView empties those of the
    /// sizes not in use.
    /// </summary>
    readonly List<List<DiplomacyRelationView>> _shownItems = [];
    FilterValues _filter = Groups;
    readonly MissionsChangeSubscription _missionsChange;
    /// <summary>
    /// This and the espionage count are those of the last drawing; OnMissionsChange compares with
    /// them to skip needless redraws.
    /// </summary>
    int _currRaidsCount;
    int _currEspionagesCount;
    int _relationsToDownloadFraction;
    bool _isCreated;

    public DiplomacyRelationsView() => _missionsChange = new(OnMissionsChange);

    public FilterValues Filter => _filter;
    public int Scale => _scale;
    /// <summary>
    /// Empty until the lists are created, and without the cards that the filter has hidden.
    /// </summary>
    public IReadOnlyList<DiplomacyRelationView> ShownCards =>
        _shownItems.Count > _scale ? _shownItems[_scale].FindAll(card => card.SceneObject.IsActive) : [];

    static DiplomacyService Diplomacy => DiplomacyService.instance;

    public static bool CanBuyIncreasingUnionsLimit() => CanBuy(PremiumServicesConfig.IncreasingUnionLimit);

    public static string GetFilterTitle(FilterValues value) =>
        QuorvaneLocalization.getFormat("DIPLOMACY_FILTER_{0}_TITLE", value);

    /// <summary>"count/limit", with the part of the limit that is not owed to sciences after it in the colour of deuterium.</summary>
    public static string GetCountAndLimit(BuffableInt buffable, int existingCount)
    {
        // With an original value of 3, a science adding 2, another buff adding 1 and a count of 4,
        // the text is "4/5" followed by a coloured "+1". A buff without a descriptor counts as a
        // bonus.
        int limit = buffable.OriginalValue;
        int bonus = 0;
        foreach (var buff in buffable.CalcAppliedBuffs())
        {
            // Each buff is rounded by itself, halves to the even number: 2.5 gives 2 and 3.5 gives
            // 4.
            int addition = (int)MathF.Round(buff.Config.Addition, MidpointRounding.ToEven);
            if (buff.Descriptor?.descriptorType == EntityType.Science)
                limit += addition;
            else
                bonus += addition;
        }
        // The buffable is used up here, after its buffs have been read, so the caller must pass
        // one that nobody else needs.
        buffable.Destroy();
        var text = string.Create(CultureInfo.InvariantCulture, $"{existingCount}/{limit}");
        return bonus >= 1
            ? text
                + string.Create(
                    CultureInfo.InvariantCulture,
                    $"[{AppUtils.ColorToHex(AppGlobalConstants.DeuteriumColor)}]+{bonus}[-]"
                )
            : text;
    }

    /// <summary>
    /// Finished missions don't count, and without a player or missions the answer is zero.
    /// </summary>
    public static int GetCurrentMissionsCount(MissionType kind) =>
        PlayerModel.CurrPlayer?.Missions?.getMissions.Count(mission => mission.type == kind && !mission.IsFinished)
        ?? 0;

    public bool CalcCanBuyUnionsLimit() => CanBuyIncreasingUnionsLimit();

    public bool CalcCanBuyEspionagesLimit() => CanBuy(PremiumServicesConfig.IncreaseEspionageSlotsLimit);

    public void UpdateView()
    {
        InitFilterWaiting();
        _minusButton?.IsEnabled = _scale > 0;
        _plusButton?.IsEnabled = _scale < _itemTemplatesBySizes.Count - 1;
        // Cards of the other sizes are brought down to none, so a change of size leaves no old
        // cards on the board.
        for (var size = 0; size < _shownItems.Count; size++)
        {
            if (size != _scale)
                AppUtils.AdjustViewsCount(_shownItems[size], _itemsParent, _itemTemplatesBySizes[size], 0, true);
        }

        var diplomacy = Diplomacy;
        int unions = diplomacy.unions.Count,
            offers = diplomacy.unionOffers.Count;
        // Offers take up slots as unions do: a capacity of 5 with 3 unions and 1 offer leaves 1.
        // Being over capacity gives zero, not a negative count.
        int freeU = Math.Max(0, DiplomacyService.CalcUnionsCapacity() - unions - offers);
        int lockedU = LockedByScience("unions");
        // The card for sale appears once no free slot is left, and just in a group that is shown.
        bool buyU = CanBuyIncreasingUnionsLimit() && freeU == 0 && Holds(FilterValues.Unions);
        _unionsCount?.Text = GetCountAndLimit(DiplomacyService.CalcUnionsCapacityBuffable(), unions + offers);

        _currRaidsCount = GetCurrentMissionsCount(MissionType.PIRATE_RAID);
        int conflicts = diplomacy.conflicts.Count;
        // Raids still under way hold a slot as well as the conflicts they may lead to.
        int freeR = Math.Max(0, DiplomacyService.CalcPirateRaidsCapacity() - (conflicts + _currRaidsCount));
        int lockedR = LockedByScience("pirateraid");
        // Raid slots are for sale to players without a premium account or subscription, unlike the
        // other groups, which look at how many of a service are owned.
        bool buyR =
            BaseModel.PremiumServices?.GetPremiumAccountOrSubscriptionService() == null
            && freeR == 0
            && Holds(FilterValues.PirateRaids);
        _raidsCount?.Text = GetCountAndLimit(
            DiplomacyService.CalcPirateRaidsCapacityBuffable(),
            conflicts + _currRaidsCount
        );

        _currEspionagesCount = GetCurrentMissionsCount(MissionType.ESPIONAGE);
        int wars = diplomacy.wars.Count;
        int freeE = Math.Max(0, DiplomacyService.CalcEspionagesCapacity() - (wars + _currEspionagesCount));
        int lockedE = LockedByScience("espionage");
        bool buyE = CalcCanBuyEspionagesLimit() && freeE == 0 && Holds(FilterValues.Espionages);
        _espionagesCount?.Text = GetCountAndLimit(
            DiplomacyService.CalcEspionagesCapacityBuffable(),
            wars + _currEspionagesCount
        );

        int agressions = diplomacy.agressions.Count;
        _agressionsCount?.Text = agressions.ToString(CultureInfo.InvariantCulture);

        // Must equal the number of cards dealt below, or the Dealer runs past the list or leaves
        // cards over. With just the unions on, two unions, one offer, one free and no locked slot
        // make 1 + 4 = 5. Relations hidden by the filter still count, since they use up a card;
        // aggressions take at least one, for the empty card.
        int count =
            1
            + (Holds(FilterValues.Unions) ? unions + offers + freeU + lockedU : 0)
            + (buyU ? 1 : 0)
            + (Holds(FilterValues.PirateRaids) ? conflicts + _currRaidsCount + freeR + lockedR : 0)
            + (buyR ? 1 : 0)
            + (Holds(FilterValues.Espionages) ? wars + _currEspionagesCount + freeE + lockedE : 0)
            + (buyE ? 1 : 0)
            + (Holds(FilterValues.Agressions) ? Math.Max(agressions, 1) : 0);
        var cards = _shownItems[_scale];
        AppUtils.AdjustViewsCount(cards, _itemsParent, _itemTemplatesBySizes[_scale], count, true);

        var deal = new Dealer(cards);
        deal.Next(_itemsOwnPos).Show(diplomacy.getRelation(PlayerModel.CurrPlayerName, PlayerType.USER));

        if (Holds(FilterValues.Unions))
        {
            deal.Start(_unionPositions);
            foreach (var union in diplomacy.unions)
                deal.Relation(union, ItemFilteredByFraction(union.userName));
            // Offers aren't put through the fraction filter, so they stay visible under any
            // choice.
            foreach (var offer in diplomacy.unionOffers)
                deal.Next(_unionPositions).ShowUnionOffer(offer.Username, offer.OfferToMe);
            // No mission count belongs to unions, so none is in progress.
            deal.Slots(DiplomacyRelationshipType.Union, freeU, lockedU, buyU, 0);
        }
        if (Holds(FilterValues.PirateRaids))
        {
            deal.Start(_pirateRaidPositions);
            foreach (var conflict in diplomacy.conflicts)
                deal.Relation(conflict, ItemFilteredByFraction(conflict.userName));
            deal.Slots(DiplomacyRelationshipType.PirateRaid, freeR, lockedR, buyR, _currRaidsCount);
        }
        if (Holds(FilterValues.Espionages))
        {
            deal.Start(_espionagePositions);
            foreach (var war in diplomacy.wars)
                deal.Relation(war, ItemFilteredByFraction(war.userName));
            deal.Slots(DiplomacyRelationshipType.Espionage, freeE, lockedE, buyE, _currEspionagesCount);
        }
        if (Holds(FilterValues.Agressions))
        {
            deal.Start(_agressionPositions);
            foreach (var agression in diplomacy.agressions)
                deal.Relation(agression, ItemFilteredByFraction(agression.userName));
            // The empty card stands for having no aggressions at all. When the filter hides them
            // all, no card is dealt here and ShowGroups turns on the note instead.
            if (agressions == 0)
                deal.Next(_agressionPositions).Show(DiplomacyRelationshipType.Agression, false, false, false);
        }
        ShowGroups(deal);
    }

    public void UpdateData(IObservable data) => UpdateView();

    public void OnDiplomacyChange(DiplomacyChangedReason reason) => UpdateView();

    public void OnMissionsChange(MissionInfo? mission)
    {
        // Other missions, and changes that leave both counts alone, don't redraw the board.
        if (
            GetCurrentMissionsCount(MissionType.PIRATE_RAID) != _currRaidsCount
            || GetCurrentMissionsCount(MissionType.ESPIONAGE) != _currEspionagesCount
        )
            UpdateView();
    }

    public void OnMinusClicked() => SetScale(_scale - 1);

    public void OnPlusClicked() => SetScale(_scale + 1);

    public void SetScale(int newScale)
    {
        // Held within the templates, so pressing a button at either end changes nothing.
        newScale = Math.Clamp(newScale, 0, _itemTemplatesBySizes.Count - 1);
        if (newScale == _scale)
            return;
        _scale = newScale;
        UpdateView();
    }

    public void OnFilterChanged()
    {
        // The first choice, or no list at all, sets neither a fraction nor a guild bit.
        var filter = (_filterCombobox?.SelectedInd ?? 0) switch
        {
            1 => FilterValues.EnemyFractions,
            2 => FilterValues.AllyFractions,
            3 => FilterValues.OwnFraction,
            4 => FilterValues.OwnGuild,
            _ => FilterValues.Nothing,
        };
        // A checkbox that isn't wired counts as ticked, so its group stays shown.
        if (_unionFilterCheckbox?.IsChecked ?? true)
            filter |= FilterValues.Unions;
        if (_raidFilterCheckbox?.IsChecked ?? true)
            filter |= FilterValues.PirateRaids;
        if (_espionageFilterCheckbox?.IsChecked ?? true)
            filter |= FilterValues.Espionages;
        if (_agressionFilterCheckbox?.IsChecked ?? true)
            filter |= FilterValues.Agressions;
        if (filter == _filter)
            return;
        _filter = filter;
        UpdateView();
    }

    /// <summary>Whether the fraction or guild filter hides the card of a player; one not yet known is never hidden.</summary>
    public bool ItemFilteredByFraction(string userName)
    {
        if (PlayerShortInfoManager.GetIfAlreadyDownloaded(userName) is not { } info)
            return false;
        var player = PlayerModel.Current;
        string own = player.Fraction?.Name ?? "";
        string other = info.Fraction ?? "";
        var fractions = FractionsConfig.Instance?.Fractions;
        // A fraction that the configuration doesn't know is neither allied to nor at war with any.
        bool known = fractions?.ContainsKey(own) ?? false;
        // OnFilterChanged sets at most one of these four bits, so the order of the checks doesn't
        // matter. If the player's own fraction is unknown, both the ally and the enemy choice hide
        // the card.
        if (Holds(FilterValues.AllyFractions))
            return !(known && FractionsConfig.Instance!.FractionsAreAllied(own, other));
        if (Holds(FilterValues.EnemyFractions))
            return !(known && FractionsConfig.Instance!.FractionsAreEnemies(own, other));
        // Missing fractions were turned into empty names, so two players without one count as
        // equal.
        if (Holds(FilterValues.OwnFraction))
            return own != other;
        if (Holds(FilterValues.OwnGuild))
            return player.Guild != info.GuildInd;
        return false;
    }

    public void InitFilterWaiting()
    {
        _filterWaiting?.ShowWaiting();
        _relationsToDownloadFraction = 0;
        // Walks a copy of the relations, so the loop doesn't depend on the service's collection
        // staying unchanged during the requests.
        foreach (var relation in Diplomacy.getAllRelations.ToList())
        {
            _relationsToDownloadFraction++;
            PlayerShortInfoManager.Get(
                relation.userName,
                _ =>
                {
                    // The indicator goes when the count of open requests reaches zero. It is
                    // checked first, as it may be gone by the time an answer arrives.
                    if (--_relationsToDownloadFraction == 0)
                        _filterWaiting.OrNull()?.Hide();
                }
            );
        }
        // Without relations no answer will come, so the indicator has to be hidden here.
        if (_relationsToDownloadFraction == 0)
            _filterWaiting?.Hide();
    }

    protected override void EnableHook()
    {
        // Has to come before UpdateView, which indexes the lists created here.
        CreateOnce();
        UpdateView();
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
        _missionsChange.Follow(PlayerModel.CurrPlayer?.Missions);
        BaseModel.PremiumServices?.AddObserver(this);
    }

    protected override void DisableHook()
    {
        // The event is static and would otherwise go on holding and calling this view while it is
        // disabled.
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
        _missionsChange.Follow(null);
        BaseModel.PremiumServices?.RemoveObserver(this);
    }

    protected override void FrameTick()
    {
        // Follow is asked every frame because the player's missions object can be replaced; when
        // it reports true, the counts are compared at once.
        if (_missionsChange.Follow(PlayerModel.CurrPlayer?.Missions))
            OnMissionsChange(null);
    }

    /// <summary>
    /// False for a service that isn't configured or is owned up to its limit: with a maximum of 2,
    /// owning 1 allows another. Without premium services nothing is owned.
    /// </summary>
    static bool CanBuy(string serviceName) =>
        PremiumServicesConfig.Instance?.Configs.GetValueOrDefault(serviceName) is { } offered
        && (BaseModel.PremiumServices?.GetServices(serviceName).Count ?? 0) < offered.MaxQuantity;

    /// <summary>
    /// Each level not yet studied shows as one locked slot: level 7 of 10 gives 3. An unknown
    /// science gives none.
    /// </summary>
    static int LockedByScience(string name) =>
        Registered<IStudiedSciences>.Current.GetScience(name) is { } science ? science.maxLevel - science.level : 0;

    /// <summary>
    /// Measured from the current size's template, with 200 in place of a width that isn't positive,
    /// since ShowGroups divides by it.
    /// </summary>
    float CardWidth =>
        WidgetTools.RelativeBounds(_itemTemplatesBySizes[_scale].Transform).Size.X is > 0 and var width ? width : 200;

    bool Holds(FilterValues value) => (_filter & value) != 0;

    void CreateOnce()
    {
        // EnableHook comes here at each enabling; a second pass would add the lists again and
        // reset the filter.
        if (_isCreated)
            return;
        _isCreated = true;
        foreach (var template in _itemTemplatesBySizes)
        {
            _shownItems.Add([]);
            template.SceneObject.SetActive(false);
        }
        _filterCombobox?.SetItems(null, null, [.. FractionChoices.Select(GetFilterTitle)], null, 0);
        foreach (
            var box in new[]
            {
                _unionFilterCheckbox,
                _raidFilterCheckbox,
                _espionageFilterCheckbox,
                _agressionFilterCheckbox,
            }
        )
            box?.IsChecked = true;
        // Matches the boxes just ticked and the first choice of the list.
        _filter = Groups;
        _filterWaiting?.Hide();
    }

    void ShowGroups(Dealer deal)
    {
        // This order must match the places below and the wired lists of headings and notes. Those
        // lists may be shorter, as missing entries are skipped.
        FilterValues[] groups =
        [
            FilterValues.Unions,
            FilterValues.PirateRaids,
            FilterValues.Espionages,
            FilterValues.Agressions,
        ];
        TableLayout[] places = [_unionPositions, _pirateRaidPositions, _espionagePositions, _agressionPositions];
        for (var group = 0; group < groups.Length; group++)
        {
            _groupParents.ElementAtOrDefault(group)?.SetActive(Holds(groups[group]));
            _groupEmptyNotes.ElementAtOrDefault(group)?.SetActive(deal.Placed(places[group]) == 0);
            // A row of n cards has n - 1 gaps, so one gap is added to the width before dividing:
            // (800 + 8) / (200 + 8) is 3.88, which gives 3 columns. A card wider than the board
            // still gets one.
            places[group].Columns = Math.Max(1, (int)((_boardWidth + CardGap) / (CardWidth + CardGap)));
            places[group].NeedsReposition = true;
        }
        _itemsOwnPos.NeedsReposition = true;
        _allGroupsHidden?.SetActive((_filter & Groups) == 0);
    }

    /// <summary>Hands the cards out in order, each to the next place of its group.</summary>
    sealed class Dealer(List<DiplomacyRelationView> cards)
    {
        /// <summary>
        /// Counts visible cards for each table; hidden ones are left out, which lets ShowGroups
        /// recognise an empty group.
        /// </summary>
        readonly Dictionary<TableLayout, int> _placed = [];
        /// <summary>
        /// Set by Start, which has to come before Relation or Slots.
        /// </summary>
        TableLayout? _group;
        /// <summary>
        /// Runs on through all groups without a reset, so no card is dealt twice in a drawing.
        /// </summary>
        int _next;

        public int Placed(TableLayout place) => _placed.GetValueOrDefault(place);

        public void Start(TableLayout group) => (_group, _placed[group]) = (group, 0);

        public DiplomacyRelationView Next(TableLayout place)
        {
            var card = cards[_next++];
            // Cards come from one list and may have stood in another group at the last drawing, so
            // each is moved under its table.
            card.Transform.SetParent(place.Transform, keepWorldPose: false);
            _placed[place] = Placed(place) + 1;
            return card;
        }

        public void Relation(DiplomacyRelationInfo relation, bool hidden)
        {
            // A hidden relation uses up its card, keeping to the total counted in UpdateView, but
            // isn't counted as placed.
            if (hidden)
                cards[_next++].SceneObject.SetActive(false);
            else
                Next(_group!).Show(relation);
        }

        public void Slots(DiplomacyRelationshipType type, int free, int locked, bool buy, int inProgress)
        {
            // After the relations come the missions under way, then free slots, locked ones and
            // last the one for sale. The three flags passed to Show are locked, for sale and in
            // progress.
            for (var i = 0; i < inProgress; i++)
                Next(_group!).Show(type, false, false, true);
            for (var i = 0; i < free; i++)
                Next(_group!).Show(type, false, false, false);
            for (var i = 0; i < locked; i++)
                Next(_group!).Show(type, true, false, false);
            if (buy)
                Next(_group!).Show(type, false, true, false);
        }
    }
}
