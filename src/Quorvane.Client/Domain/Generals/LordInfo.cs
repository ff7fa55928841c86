/*
 * Keeps the client's state of one general and recomputes what depends on it. ApplyCommandData
 * reads a server record into the identity, skill trees, position, cards, status and ship;
 * UpdateFrom copies the same state from another instance. Smaller changes come through methods
 * such as AddCard, LearnSkill and SetPosition, which also keep the buffs registered through
 * IBuffsControl and the upkeep value in step. The general observes its ship and passes ship
 * changes on to its own observers. The upkeep is computed for a level, type, id and base, so it
 * must be rebuilt after one of these changes.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A general: its level and skills, its cards, where it is, its upkeep, its training and its ship.</summary>
public class LordInfo : DomainObject, IObservable, IObserver
{
    /// <summary>
    /// The trailing space matters: LocalizeAlienName cuts off exactly this prefix and parses what
    /// is left as a number.
    /// </summary>
    const string AlienNamePrefix = "Alien ";
    /// <summary>
    /// Ship types from this number up are premium versions; subtracting it gives the number used in
    /// the piloting skill's name, so 103 belongs to PILOT_SKILL_3, as 3 does.
    /// </summary>
    const int FirstPremiumShipType = 100;
    const int LowMinibotsPercent = 30;
    const float SecondsPerHour = 3600;

    /// <summary>
    /// This holder lives as long as the general. New cards are copied into it through UpdateFrom,
    /// because replacing it would cut off whoever observes CardsHolder.
    /// </summary>
    readonly CardsHolder _cards = new();
    Observable _observable = new();
    string _name = "";
    BaseLordLocation _position = new(-1);
    /// <summary>
    /// Null until a ship is first needed. Read it through Ship, which creates one, and replace it
    /// through TakeShip, which moves the observer link along with it.
    /// </summary>
    ShipModel? _ship;
    TreeSkillInfo _leadershipSkills = new(TreeSkillCategory.LEADERSHIP);
    TreeSkillInfo _pilotSkills = new(TreeSkillCategory.PILOT);
    TreeSkillInfo _weaponSkills = new(TreeSkillCategory.WEAPON);
    /// <summary>
    /// Null until the first UpdateConsumptionBuffable, which is why ConsumptionPerHour falls back
    /// to 0.
    /// </summary>
    BuffableInt? _consumptionPerHour;

    /// <summary>A general's cards or skills changed, or his record was read again: what he carries may no longer fit.</summary>
    public static event Action<LordInfo>? EquipmentChanged;

    public LordInfo() { }

    public LordInfo(long playerId) => PlayerId = playerId;

    /// <summary>
    /// This calls a virtual method from a constructor, so an override in a derived class runs
    /// before the body of that class's constructor.
    /// </summary>
    public LordInfo(CommandData data, long playerId) => ApplyCommandData(data, playerId);

    /// <summary>Reads a general who belongs to the player that the record names, or else to the current player.</summary>
    public LordInfo(CommandData data)
        : this(data, (OwnerNamedIn(data) ?? PlayerModel.CurrPlayer)?.Id ?? -1) { }

    public long Id { get; private set; }
    public long PlayerId { get; protected set; }

    /// <summary>The record stands for a general whom the server did not identify.</summary>
    public bool IsUnknown { get; set; }
    public EntityType type { get; private set; }
    public int level { get; private set; }
    public int exp { get; private set; }
    public int freeSkillPoints { get; private set; }
    public string iconName { get; private set; } = "";
    public bool IsAlreadyWinToday { get; private set; }
    /// <summary>
    /// A snapshot of GetExpLordFactor, taken when a record with the daily win flag is read; it
    /// doesn't follow bonus windows that open or close later.
    /// </summary>
    public int FactorExpBonus { get; private set; }
    public List<ShipType> PremiumShips { get; set; } = [];
    public TrainingStatusInfo? Training { get; set; }

    /// <summary>The part of a microchip eaten since the last one was paid for.</summary>
    public float microchipConsumptionProgress { get; private set; }

    /// <summary>The general is known to be hungry, so its skills give no buffs.</summary>
    public bool isLordHungryPrev { get; private set; }

    public string name
    {
        get => _name;
        // Assigning logs an error and changes nothing; ChangeName is the way to rename a general.
        set => RefuseSetter();
    }

    public virtual int getLevel
    {
        get => level;
        set => RefuseSetter();
    }

    public PlayerModel? Owner => PlayerModel.GetPlayer(PlayerId);
    /// <summary>
    /// Without a current player the right side is null, so the general counts as someone else's.
    /// </summary>
    public bool IsOwn => PlayerId == PlayerModel.CurrPlayer?.Id;
    public int Index => PlayerModel.CurrPlayer?.GetGeneralInd(Id) ?? -1;
    public string TypeName => Entity.EntityTypeToName(type);
    public string ServerConventionLordName => TypeName;
    public string LocalizedType => GetLocalizedTypeName(type);

    public IBaseLordLocationReadonly position => _position;
    /// <summary>
    /// Null while the general's position is of another type than BASE, such as training or a
    /// mission, even though the position may still carry a base id.
    /// </summary>
    public IReadonlyBaseModel? OwnBase => IsOnBase ? Owner?.GetBaseModel(_position.BaseId) : null;
    public string OwnBaseName => OwnBase?.Name ?? "";
    /// <summary>
    /// When another player is on show, the base that matters is the one the general supports there,
    /// not the one he comes from.
    /// </summary>
    public long BaseIdOnShownPlayer => ShownSelection.Player == Owner ? _position.BaseId : _position.SupportingBaseId;
    /// <summary>
    /// A base without a starbase passes, since the missing value counts as enabled; a general who
    /// isn't on his own base doesn't.
    /// </summary>
    public bool IsOnBaseWithEnabledStarbase => OwnBase is { } home && (home.Starbase?.Enabled ?? true);
    public bool EquippingAllowed =>
        !BattleSession.Current.BattleEntered
        && !Registered<ICaptainsControl>.Current.CantainIsReady(Id)
        && IsOwn
        && IsOnBase;
    /// <summary>
    /// The test is made on the instance that the owner holds under this id, not on this object, so
    /// a copy with an outdated position gives the same answer.
    /// </summary>
    public bool CanEnterFight => IsOwn && Owner?.GetGeneralById(Id, false) is { IsExpectedInBattle: true };

    public IReadonlyCardsHolder CardsHolder => _cards;
    public int officersCapacity => _cards.OfficersCapacity;
    public int artefactsCapacity => _cards.ArtifactsCapacity;
    public int improvessCapacity => _cards.ImprovesCapacity;
    /// <summary>
    /// Builds a new sorted list on each read, so adding to the result doesn't equip the card; use
    /// AddCard and RemoveCard for that.
    /// </summary>
    public List<OfficerModel> officers => BestFirst(_cards.GetOfficers());
    public List<ArtefactModel> artefacts => BestFirst(_cards.GetArtifacts());
    public List<ImproveModel> improves => BestFirst(_cards.GetImproves());

    public OfficerModel?[] officerSlots
    {
        // Free slots are null and stand after the cards: two officers and a capacity of 4 give two
        // cards and two nulls.
        get => InSlots(officers, officersCapacity);
        set => RefuseSetter();
    }

    public ArtefactModel?[] artefactSlots
    {
        get => InSlots(artefacts, artefactsCapacity);
        set => RefuseSetter();
    }

    /// <summary>The improves and, while the capacity allows it, one free slot.</summary>
    public ImproveModel?[] improveSlots
    {
        // Three improves with a capacity of 5 give four slots, the last one empty; five of 5 give
        // five slots and no empty one.
        get => InSlots(improves, Math.Min(improves.Count + 1, improvessCapacity));
        set => RefuseSetter();
    }

    public bool gotFreeSkillPoints => freeSkillPoints != 0;
    /// <summary>
    /// The trees are handed out as clones, so a caller can't raise a skill without going through
    /// AddLearnedSkill, which also registers its buffs.
    /// </summary>
    public TreeSkillInfo leadershipSkills => _leadershipSkills.Clone();
    public TreeSkillInfo pilotSkills => _pilotSkills.Clone();
    public TreeSkillInfo weaponSkills => _weaponSkills.Clone();
    public TreeSkillInfo ShowableLeadershipSkills => GetShowableSkills(TreeSkillCategory.LEADERSHIP);
    public TreeSkillInfo ShowablePilotSkills => GetShowableSkills(TreeSkillCategory.PILOT);
    public TreeSkillInfo ShowableWeaponSkills => GetShowableSkills(TreeSkillCategory.WEAPON);

    /// <summary>The learned piloting skill that stands last in its tree; it decides the ship.</summary>
    public SkillConfigInfo? BestPilotingSkill =>
        Learned(_pilotSkills)
            .Select(skill => skill.GetConfig())
            .OfType<SkillConfigInfo>()
            .MaxBy(config => config.SkillIndInTree)
        ?? SkillTrees.PilotingSkillAt(0);

    public List<StatInfo> getStatistics
    {
        get
        {
            var bestPiloting = BestPilotingSkill?.Name;
            // All learned leadership and weapon skills count, but of the piloting skills just the
            // best one, because that is the one that decides the ship.
            SkillInfo[] skills =
            [
                .. Learned(_leadershipSkills),
                .. Learned(_pilotSkills).Where(skill => skill.Name == bestPiloting),
                .. Learned(_weaponSkills),
            ];
            return StatInfo.generateStatInfoByBuffContainers(officers, artefacts, improves, skills);
        }
    }

    public ShipInfo ship => Ship;
    /// <summary>
    /// The index in the tree starts at 0, so the first piloting skill, or none at all, gives ship
    /// level 1.
    /// </summary>
    public int ShipLevel => (BestPilotingSkill?.SkillIndInTree ?? 0) + 1;

    /// <summary>
    /// The limit is tested first to avoid dividing by zero. The percentage is rounded before the
    /// comparison: 294 of 1000 becomes 29 and is low, 296 of 1000 becomes 30 and isn't.
    /// </summary>
    public bool IsLowOnMinibots =>
        ship.minibotLimit != 0
        && MathF.Round((float)ship.minibotCurrent / ship.minibotLimit * 100) < LowMinibotsPercent;

    public bool IsShipPremium
    {
        get
        {
            var ships = BestPilotingSkill?.ShipConfig;
            var isPremium = ship.shipType == ships?.PremiumShipType;
            // A ship that is neither the default nor the premium one of the best piloting skill is
            // reported but still treated as not premium. Generals of alien owners are exempt from
            // the report.
            if (!isPremium && ship.shipType != ships?.DefaultShipType && Owner?.IsAlien != true)
                DebugLog.Error("Ship type is wrong for a lord with his skills");
            return isPremium;
        }
    }

    public int getCurrentShipSkillLevel
    {
        get
        {
            // Both versions of a ship share one skill, so types 3 and 103 both look up
            // PILOT_SKILL_3; GetSkill answers with level 0 if it isn't learned.
            var number = (int)ship.shipType;
            return GetSkill(
                TreeSkillCategory.PILOT,
                $"PILOT_SKILL_{(number >= FirstPremiumShipType ? number - FirstPremiumShipType : number)}"
            ).Level;
        }
        set => RefuseSetter();
    }

    public string ShipIcoName
    {
        get => BestPilotingSkill?.GetLocalizedPicName(IsShipPremium) ?? "";
        set => RefuseSetter();
    }

    public int ConsumptionPerHour => _consumptionPerHour?.Value ?? 0;
    /// <summary>
    /// The float constant keeps the fraction: 1800 an hour gives 0.5 a second. With a progress of
    /// 0.25, ConsumptionRemainingTime is then 0.75 * 1000 / 0.5 = 1500 ms.
    /// </summary>
    public float ConsumptionPerSecond => ConsumptionPerHour / SecondsPerHour;
    /// <summary>
    /// A general in training or away from base eats nothing, whatever his rate is;
    /// ConsumptionPerHour alone doesn't tell that.
    /// </summary>
    public bool ConsumesMicrochips => Training == null && IsOnBase && ConsumptionPerHour != 0;
    /// <summary>
    /// The progress counts in whole microchips, so 1 means that one has been eaten and not yet paid
    /// for.
    /// </summary>
    public bool IsHungry => microchipConsumptionProgress >= 1;

    /// <summary>Milliseconds until the current microchip is used up; 0 for a general who eats none.</summary>
    public long ConsumptionRemainingTime =>
        ConsumptionPerHour == 0
            ? 0
            : Math.Max(0, (long)((1 - microchipConsumptionProgress) * 1000 / ConsumptionPerSecond));

    /// <summary>
    /// The pattern rejects a needed amount of 0, which LevelExperience returns for a level missing
    /// from the table, and so avoids the division. 50 of 200 gives 0.25.
    /// </summary>
    public float LevelupProgress => LevelExperience is (var gained, var needed and not 0) ? (float)gained / needed : 0;
    public string GetExperienceLabel => $"{LevelExperience.Gained} / {LevelExperience.Needed}";

    /// <summary>
    /// Looks at the sciences alone, whatever the experience is, so it can be true long before
    /// ExperienceCapped is.
    /// </summary>
    public bool LevelupBlockedByScience =>
        level < ConfigLord.MaxLevel
        && LevelRequirements(level + 1) is { } next
        && !ScienceRequirements.Satisfied(next.ScienceRequirementsList);

    /// <summary>True when he stands one point short of a level whose sciences aren't studied: what he earns is lost.</summary>
    public bool ExperienceCapped => IsCappedAt(level, exp);

    /// <summary>The line that tells that his experience is lost and which science lifts the cap; empty if it isn't.</summary>
    public string ExperienceCapNote => LevelCapNote(level, exp);

    /// <summary>Whether a captain at this level and experience is held back by science, so that any gain is lost.</summary>
    public static bool IsCappedAt(int level, int experience) =>
        LevelRequirements(level + 1) is { } next
        && experience >= next.TotalExperience - 1
        && SciencesMissingAbove(level).Count > 0;

    /// <summary>The sciences, at their levels, that the level after this one needs and that aren't studied yet.</summary>
    public static IReadOnlyList<ScienceRequirements> SciencesMissingAbove(int level) =>
        level < ConfigLord.MaxLevel && LevelRequirements(level + 1) is { } next
            ? [.. next.ScienceRequirementsList.Where(required => !ScienceRequirements.Satisfied([required]))]
            : [];

    /// <summary>
    /// The line that tells a captain at this level and experience that his experience is lost, and which science lifts
    /// the cap; empty when nothing holds him back.
    /// </summary>
    public static string LevelCapNote(int level, int experience) =>
        IsCappedAt(level, experience)
            ? string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("GENERAL_EXPERIENCE_LOST_TO_SCIENCE"),
                level,
                string.Join(
                    ", ",
                    SciencesMissingAbove(level)
                        .Select(required =>
                            string.Format(
                                CultureInfo.InvariantCulture,
                                QuorvaneLocalization.getValue("GENERAL_EXPERIENCE_LOST_SCIENCE_LEVEL"),
                                QuorvaneLocalization.getFormat(ScienceConstants.scienceTitleFormat, required.name),
                                required.level
                            )
                        )
                )
            )
            : "";

    /// <summary>
    /// Creates an empty ship on first access, so that members which read the ship work on a general
    /// who has had no record yet.
    /// </summary>
    ShipModel Ship => _ship ?? TakeShip(new ShipModel());
    bool IsOnBase => _position.Type == LordsPositionType.BASE;

    bool IsExpectedInBattle =>
        _position.Type
            is LordsPositionType.BATTLE
                or LordsPositionType.BATTLE_TEAM
                or LordsPositionType.MISSION_DEFENDING_BATTLE
        || GetCurrMission() is { CanJoinBattle: true };

    /// <summary>The way to the next level; at the last level, the way that led to it.</summary>
    (int Gained, int Needed) LevelExperience
    {
        get
        {
            // At level 5, if level 6 is in the table, the target is 6 and the gain counts from the
            // total of level 5. If level 5 is the last, the target stays 5 and the gain counts
            // from the total of level 4.
            var target = LevelRequirements(level + 1) != null ? level + 1 : level;
            return (GetExperianceAfterLevel(target - 1), LevelRequirements(target)?.AdditionalExperience ?? 0);
        }
    }

    /// <summary>
    /// Relies on the order of the enum: a general type declared outside the span from Spier to
    /// Scientist would not be recognised.
    /// </summary>
    public static bool IsLordType(EntityType type) => type is >= EntityType.Spier and <= EntityType.Scientist;

    public static string GetLocalizedTypeName(EntityType generalType) =>
        QuorvaneLocalization.getFormat("lords_{0}_title", Entity.EntityTypeToName(generalType));

    public static string GetLocalizedTypeDescription(EntityType generalType) =>
        QuorvaneLocalization.getFormat("lords_{0}_description", Entity.EntityTypeToName(generalType));

    /// <summary>
    /// The type must have access to the skill. A special piloting skill must be revealed as well;
    /// one that isn't among the special ones passes the All test unhindered.
    /// </summary>
    public static bool IsShowable(LordInfo lord, SkillConfigInfo skillConfig) =>
        skillConfig.AccessibleLordTypes.Contains(lord.type)
        && (
            skillConfig.Category != TreeSkillCategory.PILOT
            || SkillTrees
                .SpecialPilotingSkills(lord)
                .All(special => special.Name != skillConfig.Name || special.IsRevealed)
        );

    /// <summary>The place in the piloting tree of the first special skill that is revealed to the general, or -1.</summary>
    public static int GetSpecialSkillInd(LordInfo cap, TreeSkillCategory category) =>
        category == TreeSkillCategory.PILOT
        && SkillTrees.SpecialPilotingSkills(cap).FirstOrDefault(special => special.IsRevealed).Name is { } name
            ? SkillTrees.Config(category, name)?.SkillIndInTree ?? -1
            : -1;

    /// <summary>The greatest factor among the timed experience bonuses that are running now.</summary>
    public static int GetExpLordFactor()
    {
        // Both ends of a window are exclusive. Overlapping windows don't add up: factors 2 and 3
        // together give 3. The default factor applies when no window is running.
        var now = AppGlobalVariables.ServerTick;
        return ConfigLordExperience
            .ExpTimeContainerList.Where(window => window.StartTime < now && now < window.EndTime && window.Factor > 0)
            .Select(window => window.Factor)
            .DefaultIfEmpty(ConfigLordExperience.DefaultFactor)
            .Max();
    }

    /// <summary>
    /// Replaces the whole observable, so observers added before this call are no longer notified.
    /// </summary>
    public void InitObservable() => _observable = new Observable();

    public void AddObserver(IObserver? observer) => _observable.AddObserver(observer);

    public void RemoveObserver(IObserver? observer) => _observable.RemoveObserver(observer);

    public void StartBatchChange() => throw new NotSupportedException("A general cannot batch its changes");

    public void EndBatchChange() => throw new NotSupportedException("A general cannot batch its changes");

    /// <summary>
    /// The general observes its ship, so a change there reaches the general's observers as a change
    /// of the general itself.
    /// </summary>
    public void UpdateData(IObservable data)
    {
        if (data is ShipModel)
            Notify();
    }

    public virtual void ApplyCommandData(CommandData data, long playerId)
    {
        // A record without an id stands for an unknown general: he gets id -1 and an empty ship,
        // and the method returns before reading the rest, so the other fields keep their values
        // and observers aren't told.
        IsUnknown = !data.ContainsKey("lordId");
        if (IsUnknown)
        {
            Id = -1;
            TakeShip(new ShipModel());
            return;
        }

        // The order matters. Identity comes first because the later steps use the id, type and
        // level, and the position is read before the ship, which takes its base id.
        ReadIdentity(data, playerId);
        ReadSkills(data);
        _position = new BaseLordLocation(data.GetCommandData("position"));
        ReadCards(data);
        ReadStatus(data);
        TakeShip(new ShipModel(data.GetCommandData("ship"), data, _position.BaseId, Id, playerId, type));
        // Needs the progress that ReadStatus has just read. Skill buffs aren't touched here;
        // ResetMicrochipsConsumption relies on that.
        isLordHungryPrev = IsHungry;
        UpdateConsumptionBuffable();
        Notify();
    }

    /// <summary>Takes over the state of a newer record of the same general; the owner and the observers stay.</summary>
    public void UpdateFrom(LordInfo updatedLordInfo)
    {
        var other = updatedLordInfo;
        (Id, IsUnknown, type, _name, iconName) = (other.Id, other.IsUnknown, other.type, other._name, other.iconName);
        (exp, level, freeSkillPoints) = (other.exp, other.level, other.freeSkillPoints);
        // Position, ship, training and premium list are copied, not shared, so that later changes
        // to one general don't show up in the other.
        _position = other._position.Clone();
        _cards.UpdateFrom(other._cards);
        TakeShip(other.Ship.Clone());
        // CloneFor ties the copied skills to this general instead of the one they came from.
        _leadershipSkills = other._leadershipSkills.CloneFor(this);
        _pilotSkills = other._pilotSkills.CloneFor(this);
        _weaponSkills = other._weaponSkills.CloneFor(this);
        microchipConsumptionProgress = other.microchipConsumptionProgress;
        IsAlreadyWinToday = other.IsAlreadyWinToday;
        FactorExpBonus = other.FactorExpBonus;
        Notify();

        isLordHungryPrev = IsHungry;
        PremiumShips = [.. other.PremiumShips];
        Training = other.Training?.Clone();
        UpdateConsumptionBuffable();
        // Observers are told a second time because the hunger mark, premium ships, training and
        // upkeep were set after the first notification.
        Notify();
    }

    /// <summary>Takes the general and its ship out of the buff engine.</summary>
    public void Destroy()
    {
        DestroyConsumptionBuffable();
        _ship?.Destroy();
    }

    /// <summary>
    /// Does nothing before the first upkeep value has been made.
    /// </summary>
    public void DestroyConsumptionBuffable() => _consumptionPerHour?.Destroy();

    public string SetNeedImageForLord(EntityType typeLord) =>
        QuorvaneLocalization.getImageFormat("lords_{0}_picture", Entity.EntityTypeToName(typeLord)) ?? "";

    public void ChangeName(string newName)
    {
        _name = newName;
        Notify();
    }

    public void UpdateInfo(string name, EntityType type, int level, string iconName)
    {
        (_name, this.type, this.level, this.iconName) = (name, type, level, iconName);
        // The level sets the base rate and the type is one of the predicates, so the upkeep value
        // must be rebuilt before observers read it.
        UpdateConsumptionBuffable();
        Notify();
    }

    public void SetPosition(BaseLordLocation position)
    {
        MoveTo(position);
        Notify();
    }

    /// <summary>
    /// Rebuilds the upkeep for the new base but doesn't notify observers, unlike SetPosition; the
    /// same holds for SetHackMissionPosition.
    /// </summary>
    public void SetCurrBaseLocation() => MoveTo(new BaseLordLocation(ShownSelection.BaseId));

    public void SetHackMissionPosition(string missionId) => MoveTo(BaseLordLocation.CreateMissionLocation(missionId));

    public void OnUnreadyForBattle() => ReturnToBase();

    public MissionInfo? GetCurrMission() => _position.Mission;

    public void UpdateWeaponPreset()
    {
        Ship.UpdateWeaponPreset();
        Notify();
    }

    public void OnRespawn(int currentMinibot) => Ship.SetMinibots(currentMinibot);

    public bool IsShipPremiumByInd(int ind) =>
        SkillTrees.PilotingSkillAt(ind)?.ShipConfig is { } ships && PremiumShips.Contains(ships.PremiumShipType);

    public void MakeShipPremium()
    {
        // The type goes on the list so that AddLearnedSkill can choose the premium version if the
        // ship changes later. A repeated entry does no harm here, as this class just asks whether
        // the list contains a type.
        if (BestPilotingSkill?.ShipConfig is { } ships)
            PremiumShips.Add(ships.PremiumShipType);
        Ship.MakePremium();
        Notify();
    }

    public CardModel? GetCard(long id) => _cards.GetCard(id);

    public OfficerModel? GetOfficer(int id) => officers.Find(officer => officer.id == id);

    public void AddCard(CardModel card, long serverTick)
    {
        // Card ids are unique within a general. A second card with the same id is logged and
        // ignored, so its buffs aren't registered twice.
        if (GetCard(card.id) != null)
        {
            DebugLog.Error($"Card with id {card.id} already exists");
            return;
        }

        _cards.Add(card);
        (card as DurableCardModel)?.SetInUse(serverTick);
        // Registered after the card is in the holder, and keyed so that RemoveCard can withdraw
        // the buffs by player and card id.
        Registered<IBuffsControl>.Current.AddCardBuffsOnGeneral(card, this, PlayerId);
        Notify();
    }

    public void RemoveCard(CardModel card, long serverTick)
    {
        // Mirrors AddCard: the buffs go first, then a durable card is marked as no longer in use,
        // then the card leaves the holder. Observers are told once that is done.
        Registered<IBuffsControl>.Current.RemoveCardBuffsFromGeneral(PlayerId, card.id);
        (card as DurableCardModel)?.SetNotInUse(serverTick);
        _cards.Remove(card.id);
        Notify();
        AnnounceEquipmentChanged();
    }

    internal void AnnounceEquipmentChanged() => EquipmentChanged?.Invoke(this);

    /// <summary>
    /// Compares the number of cards with the capacity of their kind. Other card types have no slots
    /// here and so count as full.
    /// </summary>
    public bool isFullSlotForCardType(EntityType cardType) =>
        cardType switch
        {
            EntityType.Improve => improves.Count >= improvessCapacity,
            EntityType.Officer => officers.Count >= officersCapacity,
            EntityType.Artifact => artefacts.Count >= artefactsCapacity,
            _ => true,
        };

    public bool CardTypeNameAlreadyExists(EntityType cardType, string name) =>
        _cards.Any(card => card.EnhancementCardType == cardType && card.name == name);

    public TreeSkillInfo GetSkillTreeByCategory(TreeSkillCategory category) => Tree(category).Clone();

    /// <summary>A copy of the learned skill, or the skill at level 0.</summary>
    public SkillInfo GetSkill(TreeSkillCategory category, string name) =>
        Tree(category).Find(name)?.Clone() ?? new SkillInfo(category, name, 0) { lord = this };

    /// <summary>Every skill of the tree that this general may see, learned or not, in the configured order.</summary>
    public TreeSkillInfo GetShowableSkills(TreeSkillCategory category)
    {
        // Goes through the configuration rather than the learned skills, so skills not learned yet
        // appear too, at level 0 from GetSkill.
        var shown = new TreeSkillInfo(category);
        shown.skills.AddRange(
            SkillTrees
                .Configs(category)
                .Where(config => IsShowable(this, config))
                .Select(config => GetSkill(category, config.Name))
        );
        return shown;
    }

    /// <summary>Raises the skill by one level and pays for it.</summary>
    public void LearnSkill(SkillInfo skillInf)
    {
        AddLearnedSkill(skillInf);
        // The price is read from the next level's configuration of the skill passed in; without
        // one, nothing is deducted.
        freeSkillPoints -= skillInf.nextLevelConfig?.skillPoints ?? 0;
        AnnounceEquipmentChanged();
        Notify();
    }

    /// <summary>
    /// Raises the skill and registers its buffs without taking points or notifying observers;
    /// LearnSkill adds both.
    /// </summary>
    public void AddLearnedSkill(SkillInfo skillInf)
    {
        var raised = Tree(skillInf.Category).AddLearnedSkill(skillInf);
        Registered<IBuffsControl>.Current.AddSkillBuffs(raised, PlayerId, this);

        // A new best piloting skill can call for another ship. A ship that already is one of its
        // two versions stays; otherwise the premium version is taken if the general owns it, else
        // the default one.
        if (
            BestPilotingSkill?.ShipConfig is { } ships
            && ship.shipType != ships.DefaultShipType
            && ship.shipType != ships.PremiumShipType
        )
            Ship.ChangeShipType(
                PremiumShips.Contains(ships.PremiumShipType) ? ships.PremiumShipType : ships.DefaultShipType
            );
    }

    /// <summary>The buffs of the general's own skills and cards, without those that are meant for another ship.</summary>
    public List<BuffConfigAndDescriptorPair> CalcBuffsFromCaptain()
    {
        var pairs = new List<BuffConfigAndDescriptorPair>();
        AddSkillsBuffs(pairs, [.. _weaponSkills.skills, .. _leadershipSkills.skills, .. _pilotSkills.skills]);
        foreach (var card in _cards)
            AddPairs(pairs, card.config?.BuffsConfig, new CardDescriptor(card, this));

        // Drops a buff just when its configuration fixes a ship type other than the current one; a
        // buff without such a constant applies to any ship and stays.
        pairs.RemoveAll(pair =>
            pair.Config.GetConstantValue(MacrosPredicate.SHIP_TYPE) is not BuffConfig.NoConstant and var fixedType
            && fixedType != (long)ship.shipType
        );
        return pairs;
    }

    public void AddSkillsBuffs(List<BuffConfigAndDescriptorPair> buffsFromCaptain, List<SkillInfo> skills)
    {
        foreach (var skill in skills)
            AddPairs(buffsFromCaptain, skill.BuffsConfig, new LordDescriptor(EntityType.Lord, this, skill));
    }

    /// <summary>Makes the ship show the general's own buffs and none of its owner's.</summary>
    public void SetUseOnlyCaptainCalculatedBuffs()
    {
        // The predicates are turned into values once and shared by all the buffs, so they describe
        // the base and ship type at the moment of this call.
        var values = ShipPredicates(_position.BaseId).ToDictionary();
        Ship.SetCustomBuffs(CalcBuffsFromCaptain().ConvertAll(pair => new Buff(pair.Config, values, pair.Desc)));
    }

    /// <summary>How many shells of this kind one shot of the general fires.</summary>
    public int GetVolleyFireLevel(EntityType shell)
    {
        // A shell without a weapon configuration fires nothing.
        if (WeaponConfigInfo.GetWeaponConfig(shell) is not { } weapon)
            return 0;

        // Away from base the id -1 is used instead of the base id that the position may still
        // carry, so the factor isn't computed for that base.
        var predicates = ShipPredicates(IsOnBase ? _position.BaseId : -1)
            .AddWeaponSectorIndex((int)weapon.sector)
            .AddWeaponCategory(weapon.category)
            .AddWeaponType(shell);
        var factor = new BuffableInt(
            weapon.GetIntProperty(WeaponConfigProperty.bulletFactor),
            "BULLET_FACTOR",
            ShownSelection.Player?.Id ?? PlayerId,
            predicates
        );
        return BuffableInt.ReadOnce(factor);
    }

    /// <summary>A general whose level is missing from the level table eats nothing.</summary>
    public void UpdateConsumptionBuffable()
    {
        // The old value is destroyed before it is replaced; otherwise it would stay in the buff
        // engine with nothing left here to remove it.
        DestroyConsumptionBuffable();
        var rate = ConfigLord.LevelDictionary.GetValueOrDefault(level)?.ConsumeMicrochipsPerHour ?? 0;
        _consumptionPerHour = new BuffableInt(
            rate,
            PredicateContainerManager.MicrochipsConsumption,
            PlayerId,
            GeneralPredicates(_position.BaseId)
        );
    }

    /// <summary>
    /// The progress may pass 1, for example from 0.9 by 0.3 to 1.2. IsHungry is then true and
    /// ConsumptionRemainingTime is held at 0.
    /// </summary>
    public void UpdateMicrochipsConsumption(float consumptionProgressDelta) =>
        microchipConsumptionProgress += consumptionProgressDelta;

    /// <summary>A microchip was paid for; a hungry general gets its skill buffs back.</summary>
    public void ResetMicrochipsConsumption()
    {
        if (isLordHungryPrev)
        {
            // A sync marks a general hungry without withdrawing its buffs, so they may still be there.
            using (Registered<IBuffsControl>.Current.Batch(PlayerId))
            {
                // Removing before adding keeps buffs that are still registered from counting
                // twice; the batch groups the two steps.
                Registered<IBuffsControl>.Current.RemoveGeneralSkillsBuffs(PlayerId, Id);
                Registered<IBuffsControl>.Current.AddGeneralSkillsBuffs(PlayerId, this);
            }
            Notify();
        }

        // An overrun isn't carried over: a progress of 1.2 becomes 0, not 0.2.
        microchipConsumptionProgress = 0;
        Notify();
        isLordHungryPrev = false;
    }

    /// <summary>No microchip was left to pay with: the general's skills stop working.</summary>
    public void UpdateHungryStatusForSkills()
    {
        // The mark makes repeated calls harmless: buffs are withdrawn once and come back through
        // ResetMicrochipsConsumption.
        if (isLordHungryPrev)
            return;

        Registered<IBuffsControl>.Current.RemoveGeneralSkillsBuffs(PlayerId, Id);
        isLordHungryPrev = true;
        Notify();
    }

    /// <summary>
    /// The experience is an amount to add, while the level is the final one and replaces the old.
    /// The caller works out the level; it isn't derived from the experience here.
    /// </summary>
    public void AddExperiance(int newExp, int levelAfterAddingAllExperiance)
    {
        level = levelAfterAddingAllExperiance;
        exp += newExp;
        UpdateConsumptionBuffable();
        Notify();
    }

    /// <summary>
    /// With 1250 experience and a level that takes 1000 in total, the result is 250. For a level
    /// missing from the table nothing is subtracted, and for one not reached yet the result is
    /// negative.
    /// </summary>
    public int GetExperianceAfterLevel(int shownLevel) => exp - (LevelRequirements(shownLevel)?.TotalExperience ?? 0);

    public void StartTraining(int intervalsCount, long startTime)
    {
        Training = new TrainingStatusInfo(Id, intervalsCount, startTime);
        // The base id is handed on so that ReturnToBase can find the way back. The upkeep isn't
        // rebuilt, since its level and base stay the same, and ConsumesMicrochips is false while
        // Training is set.
        _position = BaseLordLocation.CreateTrainingLocation(_position.BaseId);
        Notify();
    }

    public void FinishTraining()
    {
        if (Training is not { } training)
            return;

        // The gain is worked out while the training and the old experience are still in place.
        var gained = KeptOf(training.GetTargetExp());
        training.Finish();
        // The gain is booked through the captains' controller, not added here; the last argument
        // is the total that results. CancelTraining then clears the training and notifies
        // observers.
        Registered<ICaptainsControl>.Current.AddExperiance(Id, gained, gained + exp);
        CancelTraining();
    }

    /// <summary>
    /// What the captain keeps of a gain: the server holds him one point short of a level whose sciences are not
    /// studied and wastes the rest, so the hangar shows no level that he hasn't got.
    /// </summary>
    int KeptOf(int gained)
    {
        // Checks in turn each level that the gain would reach, and stops at the first one out of
        // reach or missing from the table.
        for (
            int next = level + 1;
            LevelRequirements(next) is { } needed && needed.TotalExperience <= exp + gained;
            next++
        )
        {
            // With 900 experience and a gain of 300, a blocked level at 1000 leaves 1000 - 1 - 900
            // = 99. Someone already at 999 keeps 0, and Max stops the result from going negative
            // above that.
            if (!ScienceRequirements.Satisfied(needed.ScienceRequirementsList))
                return Math.Max(0, needed.TotalExperience - 1 - exp);
        }
        return gained;
    }

    public void CancelTraining()
    {
        // Cleared before ReturnToBase, which notifies observers, so that they find a general
        // without training.
        Training = null;
        ReturnToBase();
    }

    static void RefuseSetter() =>
        DebugLog.Error("Setter does not exist for this field. Use or create lordInfo methods instead");

    /// <summary>
    /// The name is upper-cased before the lookup, so differences in case lead to the same player. A
    /// record without a name passes null on.
    /// </summary>
    static PlayerModel? OwnerNamedIn(CommandData data) =>
        PlayerModel.GetPlayerAddIfNotExists(data.TryGetString("playerName")?.ToUpperInvariant());

    /// <summary>
    /// "Alien 12" becomes the localized word followed by 12. A name such as "Alien Bob" has no
    /// number after the prefix and is kept as it is.
    /// </summary>
    static string LocalizeAlienName(string name) =>
        name.StartsWith(AlienNamePrefix, StringComparison.Ordinal)
        && int.TryParse(name[AlienNamePrefix.Length..], out var number)
            ? $"{QuorvaneLocalization.getValue("GAME_ALIEN")} {number}"
            : name;

    /// <summary>
    /// Null means that the table has no such level; callers use this to recognise the end of the
    /// table.
    /// </summary>
    static RequirementsForLevel? LevelRequirements(int level) =>
        ConfigLord.LevelDictionary.GetValueOrDefault(level)?.Requirements;

    static IEnumerable<SkillInfo> Learned(TreeSkillInfo tree) => tree.skills.Where(skill => skill.Level > 0);

    /// <summary>
    /// The sort is stable, so cards with the same cover keep the order they have in the holder.
    /// </summary>
    static List<T> BestFirst<T>(IEnumerable<T> cards)
        where T : CardModel => [.. cards.OrderByDescending(card => card.cardCoverType)];

    /// <summary>
    /// Fills the missing places with null and cuts off what exceeds the count: three cards in two
    /// slots lose the last one. A negative count gives an empty array.
    /// </summary>
    static T?[] InSlots<T>(List<T> cards, int slotCount)
        where T : CardModel =>
        [.. Enumerable.Range(0, Math.Max(slotCount, 0)).Select(index => cards.ElementAtOrDefault(index))];

    static void AddPairs(
        List<BuffConfigAndDescriptorPair> pairs,
        IEnumerable<BuffConfig>? configs,
        BuffableDescriptor source
    ) => pairs.AddRange((configs ?? []).Select(config => new BuffConfigAndDescriptorPair(config, source)));

    void Notify() => _observable.NotifyObservers();

    /// <summary>
    /// Returns the live tree, not a copy, so keep it inside this class or clone it. A category
    /// other than WEAPON and PILOT ends up in the leadership tree.
    /// </summary>
    TreeSkillInfo Tree(TreeSkillCategory category) =>
        category switch
        {
            TreeSkillCategory.WEAPON => _weaponSkills,
            TreeSkillCategory.PILOT => _pilotSkills,
            _ => _leadershipSkills,
        };

    PredicatesCollection GeneralPredicates(long baseId) =>
        new PredicatesCollection().AddBaseId(baseId).AddLordId(Id).AddLordType(type);

    PredicatesCollection ShipPredicates(long baseId) => GeneralPredicates(baseId).AddShipType(ship.shipType);

    /// <summary>
    /// The position must change first, because the rebuilt upkeep takes its base id from it.
    /// Observers aren't notified; SetPosition does that.
    /// </summary>
    void MoveTo(BaseLordLocation location)
    {
        _position = location;
        UpdateConsumptionBuffable();
    }

    void ReturnToBase() => SetPosition(new BaseLordLocation(_position.BaseId));

    /// <summary>
    /// Each change of ship object goes through here. The old ship is unsubscribed before it is
    /// destroyed, so its end can't notify this general's observers, and the new one is observed
    /// from the start.
    /// </summary>
    ShipModel TakeShip(ShipModel newShip)
    {
        _ship?.RemoveObserver(this);
        _ship?.Destroy();
        newShip.AddObserver(this);
        return _ship = newShip;
    }

    void ReadIdentity(CommandData data, long playerId)
    {
        Id = data.GetLong("lordId");
        // An owner named in the record takes precedence over the player id passed in.
        PlayerId = OwnerNamedIn(data)?.Id ?? playerId;
        exp = data.GetInt("exp");
        type = Entity.NameToEntityType(data.GetString("type"));
        level = data.GetInt("level");
        _name = LocalizeAlienName(data.GetString("name"));
        iconName = SetNeedImageForLord(type);
    }

    void ReadSkills(CommandData data)
    {
        freeSkillPoints = data.GetInt("freeSkillPoints");
        var skills = data.GetCommandData("skills");
        _leadershipSkills = new TreeSkillInfo(this, TreeSkillCategory.LEADERSHIP, skills);
        _pilotSkills = new TreeSkillInfo(this, TreeSkillCategory.PILOT, skills);
        _weaponSkills = new TreeSkillInfo(this, TreeSkillCategory.WEAPON, skills);
    }

    void ReadCards(CommandData data)
    {
        // The cards and capacities are gathered in a temporary holder first, so the general's own
        // holder changes in one step.
        var received = new CardsHolder();
        // ReadKind does two things: it adds the section's cards to the temporary holder and
        // returns the section's capacity.
        var officerCapacity = ReadKind("officers", card => new OfficerModel(card, true));
        var artifactCapacity = ReadKind("artifacts", card => new ArtefactModel(card));
        var improveCapacity = ReadKind("improves", card => new ImproveModel(card, true));
        // The capacities are passed as artifacts, improves, officers, which isn't the order in
        // which they were read above.
        received.SetCapatities(artifactCapacity, improveCapacity, officerCapacity, null);

        // The holder itself is kept so that its observers stay attached.
        _cards.UpdateFrom(received);

        int ReadKind(string key, Func<CommandData, CardModel> create)
        {
            var section = data.GetCommandData(key);
            foreach (var card in section.GetRecords("data"))
                received.Add(create(card));
            return section.GetInt("capacity");
        }
    }

    void ReadStatus(CommandData data)
    {
        // Records may leave out parts. Missing microchips, win flag or training keep their earlier
        // values, so a record without training doesn't end one, whereas missing premium ships
        // empty the list.
        if (data.ContainsKey("microchips"))
            microchipConsumptionProgress = data.GetFloat("microchips");
        if (data.ContainsKey("isAlreadyWinToday"))
        {
            IsAlreadyWinToday = data.GetBool("isAlreadyWinToday");
            FactorExpBonus = GetExpLordFactor();
        }
        if (data.GetCommandDataOrNull("training") is { } training)
            Training = new TrainingStatusInfo(training, Id);
        PremiumShips = data.ContainsKey("premiumShips")
            ? data.GetInts("premiumShips").ConvertAll(number => (ShipType)number)
            : [];
    }
}
