/*
 * Turns the game state the client holds (buildings, cards, skills, sciences, services, quests and
 * the like) into Buff objects in a player's buffs model. OnBuffsReceived is the full rebuild,
 * while the narrower methods add or withdraw the buffs of one source when it changes. Additions
 * from configs end in the private Add and removals in Remove, which finds buffs by the type and
 * content of their descriptor, so a descriptor must carry enough to be found again. Batches are
 * opened inside one another throughout, so the model has to accept nesting.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Quests;
using MacroValues = System.Collections.Generic.Dictionary<Quorvane.Client.Domain.BuffConfig.MacrosPredicate, long>;

namespace Quorvane.Client.Buffs;

/// <summary>
/// Keeps a player's buffs current: rebuilds them from the server's list, and works out on the client those that
/// follow from state it already holds, so that values change at once.
/// </summary>
public static class BuffsController
{
    static readonly SessionEvent<Action> OnBuffsUpdatedHeld = new();
    public static event Action? OnBuffsUpdated
    {
        add => OnBuffsUpdatedHeld.Add(value);
        remove => OnBuffsUpdatedHeld.Remove(value);
    }

    /// <summary>
    /// Null for a player the client does not know; the methods here then do nothing to any model.
    /// </summary>
    public static IBuffsModelControllable? GetBuffsControllable(long playerId) =>
        PlayerModel.GetPlayer(playerId)?.Buffs;

    /// <summary>
    /// Must be paired with EndBuffsBatchChange by the caller; Batch ties the end to a using scope
    /// instead, which also closes it when an exception is thrown.
    /// </summary>
    public static void StartBuffsBatchChange(long playerId) => GetBuffsControllable(playerId)?.StartBatchChange();

    public static void EndBuffsBatchChange(long playerId) => GetBuffsControllable(playerId)?.EndBatchChange();

    /// <summary>Holds back the recomputation of the player's buffables until the result is disposed.</summary>
    public static BuffsBatch Batch(long playerId) => new(GetBuffsControllable(playerId));

    /// <summary>Rebuilds the player's buffs; without a list the server's earlier buffs are kept.</summary>
    public static void OnBuffsReceived(long playerId, IList? buffsData)
    {
        if (GetBuffsControllable(playerId) is not { } model)
            return;

        // False when there is no current player, because a number never equals null. Another
        // player's model then keeps what the server sent and gains only the limits.
        var simulate = playerId == PlayerModel.CurrPlayer?.Id;
        using (new BuffsBatch(model))
        {
            if (buffsData != null)
                model.Update(buffsData);
            // Sources the client works out itself are cleared before they are added again;
            // otherwise each rebuild would put a second copy beside those from the server or the
            // last rebuild.
            Remove<BuffableDescriptor>(playerId, source => SimulatedOnClient(source, simulate));
            AddLimitBuffs(playerId);
            if (simulate)
                AddClientBuffs(playerId);
        }
        // Raised after the batch is disposed, so that handlers do not read values whose
        // recomputation is still held back.
        OnBuffsUpdatedHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// The null list skips the server's part, so only the buffs the client works out are renewed.
    /// </summary>
    public static void UpdateBuffs(long playerId) => OnBuffsReceived(playerId, null);

    /// <summary>Tells the views of buffs that a source changed outside a rebuild, as a premium service does.</summary>
    public static void AnnounceBuffsUpdated() => OnBuffsUpdatedHeld.Handlers?.Invoke();

    /// <summary>
    /// Has to agree with AddClientBuffs and AddLimitBuffs: a source added there whose descriptor is
    /// not listed here would survive the removal and be added once more at each rebuild. A null
    /// descriptor gives false.
    /// </summary>
    public static bool SimulatedOnClient(BuffableDescriptor? descriptor, bool simulationEnabled) =>
        simulationEnabled
        && descriptor
            is BuildingDescriptor
                or CardDescriptor
                or LordDescriptor
                or ScienceDescriptor
                or PremiumServiceDescriptor
                or AsteroidDescriptor
                or QuestDescriptor
                or FractionDescriptor
                or ClanSkillDescriptor
                or LimitDescriptor;

    /// <summary>
    /// Limits are ready-made buffs and go into the model as they are, without macro values. A
    /// missing config adds none.
    /// </summary>
    public static void AddLimitBuffs(long playerId)
    {
        using var batch = Batch(playerId);
        foreach (var limit in ConfigBuffsLimit.Instance?.Limits ?? [])
            GetBuffsControllable(playerId)?.AddBuff(limit);
    }

    /// <summary>
    /// Merges the limits whose config covers the given one. The name becomes a path for the result:
    /// "speed" gives "/speed", and an empty name stays empty.
    /// </summary>
    public static BuffConfig GetShownLimitsForBuff(BuffConfig config) =>
        MergeLimits(config.Name == "" ? "" : "/" + config.Name, limit => config.IsSubsetOf(limit.Config));

    /// <summary>
    /// Here each limit decides by AppliesTo whether it covers the buffable, and the merged result
    /// carries no predicate.
    /// </summary>
    public static BuffConfig GetShownLimitsForBuffable(Buffable buffable) =>
        MergeLimits("", limit => limit.AppliesTo(buffable));

    /// <summary>
    /// A missing building counts as disabled, like a paused switchable one, so OnBuildingChanged
    /// can pass on a failed lookup without a check of its own.
    /// </summary>
    public static bool BuildingBuffsEnabled(IReadonlyBuildingModel? building) =>
        building is not (null or SwitchableBuildingModel { Paused: true });

    /// <summary>
    /// Opens no batch around the loop; in a rebuild the one held by OnBuffsReceived spans all
    /// buildings.
    /// </summary>
    public static void AddBuildingsBuffs(long playerId)
    {
        foreach (
            var building in BasesOf(playerId).SelectMany(baseModel => baseModel.Buildings).Where(BuildingBuffsEnabled)
        )
            AddBuildingBuffs(playerId, building.Id);
    }

    /// <summary>
    /// Does not look at whether the building is paused, so callers test BuildingBuffsEnabled first.
    /// Nor does it remove earlier buffs, which OnBuildingChanged does before calling it.
    /// </summary>
    public static void AddBuildingBuffs(long playerId, long buildingId)
    {
        if (PlayerModel.GetPlayer(playerId)?.GetBuilding(buildingId) is not { } building)
            return;

        // The values that tie the config's macros to this one building; the same level config
        // serves other buildings with other ids.
        var values = new MacroValues
        {
            [MacrosPredicate.BASE_ID] = building.BaseId,
            [MacrosPredicate.BUILDING_ID] = buildingId,
            [MacrosPredicate.BUILDING_TYPE] = (long)building.BuildingType,
        };
        Add(
            playerId,
            building.CurrLevelConfig?.GetBuffConfigsCopy(),
            new BuildingDescriptor(building.BuildingType, building.Level, buildingId),
            values
        );
    }

    /// <summary>
    /// The building id alone decides, so buffs of an earlier level go too.
    /// </summary>
    public static void RemoveBuildingBuffs(long playerId, long buildingId) =>
        Remove<BuildingDescriptor>(playerId, source => source.BuildingId == buildingId);

    /// <summary>
    /// Removes first and adds only if the building still exists and runs. After an upgrade from
    /// level 4 to 5, the buffs of 4 are withdrawn and those of 5 added; after a pause, none remain.
    /// </summary>
    public static void OnBuildingChanged(long playerId, long buildingId)
    {
        using (Batch(playerId))
        {
            RemoveBuildingBuffs(playerId, buildingId);
            if (BuildingBuffsEnabled(PlayerModel.GetPlayer(playerId)?.GetBuilding(buildingId)))
                AddBuildingBuffs(playerId, buildingId);
        }
        OnBuffsUpdatedHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// Takes no player id and works for the current player, which suits AddClientBuffs because the
    /// rebuild calls that for the current player only.
    /// </summary>
    public static void AddAsteroidBuffs()
    {
        if (PlayerModel.CurrPlayer is not { } player)
            return;

        foreach (var baseModel in player.Bases)
            AddBuffsForAsteroid(player.Id, baseModel);
    }

    /// <summary>
    /// The buffs come from the config of the base's type, but the base id among the values binds
    /// them to this base.
    /// </summary>
    public static void AddBuffsForAsteroid(long playerId, IReadonlyBaseModel baseModel) =>
        Add(
            playerId,
            BasesConfig.Instance.GetBaseConfig(baseModel.Type).BuffConfigs,
            new AsteroidDescriptor(baseModel.Name, baseModel.Type, EntityType.Asteroid),
            new() { [MacrosPredicate.BASE_ID] = baseModel.Id }
        );

    /// <summary>The cards of a starbase address it through the general's id.</summary>
    public static MacroValues GetValuesToResolve(IReadonlyStarbaseModel starbase) =>
        HolderValues(starbase.BaseId, starbase.Id);

    public static void AddCardBuffsOnStarbase(long playerId)
    {
        // OfType also drops the nulls of bases without a starbase.
        foreach (var starbase in BasesOf(playerId).Select(baseModel => baseModel.Starbase).OfType<StarbaseModel>())
        {
            var values = GetValuesToResolve(starbase);
            var holder = starbase.CardsHolder;
            CardModel[] cards = [.. holder.GetArtifacts(), .. holder.GetOfficers(), .. holder.GetImproves()];
            foreach (var card in cards)
                AddCardBuffsOnStarbase(card, starbase, playerId, values);
        }
    }

    /// <summary>
    /// The values may be handed in so that a loop over many cards builds them once; when left out,
    /// they are derived from the starbase.
    /// </summary>
    public static void AddCardBuffsOnStarbase(
        CardModel card,
        IReadonlyStarbaseModel starbase,
        long playerId,
        MacroValues? valuesToResolve = null
    )
    {
        var baseName = PlayerModel.GetPlayer(playerId)?.GetBaseModel(starbase.BaseId)?.Name ?? "";
        var source = new CardDescriptor(card.EnhancementCardType, card.name, baseName, card.id);
        Add(playerId, card.config?.BuffsConfig, source, valuesToResolve ?? GetValuesToResolve(starbase));
    }

    /// <summary>
    /// Matches on the card id alone, exactly as RemoveCardBuffsFromGeneral does, so the buffs go
    /// whoever holds the card.
    /// </summary>
    public static void RemoveCardBuffsFromStarbase(long playerId, long cardId) => RemoveCardBuffs(playerId, cardId);

    public static MacroValues GetValuesToResolve(LordInfo general) => HolderValues(general.position.BaseId, general.Id);

    public static void AddCardBuffsOnGeneral(long playerId)
    {
        foreach (var general in GeneralsOf(playerId))
            AddCardBuffsForGeneral(general, playerId);
    }

    /// <summary>
    /// Only adds; UpdateCaptainsBuffs withdraws the general's earlier card buffs before it calls
    /// this.
    /// </summary>
    public static void AddCardBuffsForGeneral(LordInfo general, long playerId)
    {
        var values = GetValuesToResolve(general);
        CardModel[] cards = [.. general.artefacts, .. general.officers, .. general.improves];
        foreach (var card in cards)
            AddCardBuffsOnGeneral(card, general, playerId, values);
    }

    public static void AddCardBuffsOnGeneral(
        CardModel card,
        LordInfo general,
        long playerId,
        MacroValues? valuesToResolve = null
    ) =>
        Add(
            playerId,
            card.config?.BuffsConfig,
            new CardDescriptor(card, general),
            valuesToResolve ?? GetValuesToResolve(general)
        );

    public static void RemoveCardBuffsFromGeneral(long playerId, long cardId) => RemoveCardBuffs(playerId, cardId);

    /// <summary>Replaces the card buffs of a general; one who has left the player takes all of its buffs along.</summary>
    public static void UpdateCaptainsBuffs(long id, long playerId)
    {
        // The general's id comes before the player's in this signature, unlike in most methods
        // here. Both are long, so swapped arguments compile.
        using var batch = Batch(playerId);
        var general = PlayerModel.GetPlayer(playerId)?.GetGeneralById(id, false);
        // For a general who has left, the name is null and the id is what remains to match by.
        Remove<CardDescriptor>(playerId, source => source.IsOnGeneral(id, general?.name));
        if (general != null)
            AddCardBuffsForGeneral(general, playerId);
        else
            RemoveGeneralSkillsBuffs(playerId, id);
    }

    public static void AddGeneralSkillsBuffs(long playerId)
    {
        using var batch = Batch(playerId);
        // Generals flagged isLordHungryPrev give no skill buffs. The overload for one general does
        // not test the flag, so its callers must decide.
        foreach (var general in GeneralsOf(playerId).Where(general => !general.isLordHungryPrev))
            AddGeneralSkillsBuffs(playerId, general);
    }

    /// <summary>
    /// Adds the buffs of the general's skills without withdrawing earlier ones; a second call needs
    /// RemoveGeneralSkillsBuffs in between.
    /// </summary>
    public static void AddGeneralSkillsBuffs(long playerId, LordInfo general)
    {
        if (GetBuffsControllable(playerId) is not { } model)
            return;

        using var batch = new BuffsBatch(model);
        var values = GetValuesToResolve(general);
        foreach (var skill in SkillsOf(general))
            AddSkillBuffs(skill, playerId, general, values, model);
    }

    /// <summary>
    /// Adds only, to a model the caller has already looked up. The overload without a model
    /// replaces the skill's buffs instead.
    /// </summary>
    public static void AddSkillBuffs(
        SkillInfo skill,
        long playerId,
        LordInfo general,
        MacroValues valuesToResolve,
        IBuffsModelControllable model
    ) => Add(model, skill.BuffsConfig, new LordDescriptor(general.type, general, skill), valuesToResolve);

    /// <summary>Replaces the buffs of one skill by those of its current level.</summary>
    public static void AddSkillBuffs(SkillInfo skill, long playerId, LordInfo general)
    {
        if (GetBuffsControllable(playerId) is not { } model)
            return;

        using var batch = new BuffsBatch(model);
        // The buffs of the former level carry the same skill name and general, so they must go
        // before the new ones arrive, or both levels would be in the model.
        DeletePreviousSkillBuffs(skill, playerId, general);
        AddSkillBuffs(skill, playerId, general, GetValuesToResolve(general), model);
    }

    /// <summary>
    /// Name and general must both match, since another general may have a skill of the same name.
    /// </summary>
    public static void DeletePreviousSkillBuffs(SkillInfo skill, long playerId, LordInfo general) =>
        Remove<LordDescriptor>(playerId, source => source.SkillName == skill.Name && source.LordId == general.Id);

    /// <summary>Withdraws the skill buffs of one general and leaves the others' alone.</summary>
    public static void RemoveGeneralSkillsBuffs(long playerId, long generalId) =>
        Remove<LordDescriptor>(playerId, source => source.LordId == generalId);

    /// <summary>
    /// Matches by name alone and so withdraws the skill from all of the player's generals.
    /// </summary>
    public static void RemoveSkillBuffs(long playerId, string skillName) =>
        Remove<LordDescriptor>(playerId, source => source.SkillName == skillName);

    /// <summary>
    /// Goes by the names of the skills the player's generals have now.
    /// </summary>
    public static void RemoveAllSkillBuffs(long playerId)
    {
        using var batch = Batch(playerId);
        foreach (var skill in GeneralsOf(playerId).SelectMany(SkillsOf))
            RemoveSkillBuffs(playerId, skill.Name);
    }

    public static void AddAllScienceBuffs(long playerId)
    {
        using var batch = Batch(playerId);
        foreach (var science in ScienceService.instance.Storage?.allSciences ?? [])
        {
            // Level 0 is a science not yet studied, which has nothing to give.
            if (science.level != 0)
                AddOneScienceBuff(playerId, science);
        }
    }

    /// <summary>A science that is studied but not yet activated still gives the buffs of the level below.</summary>
    public static void AddOneScienceBuff(long playerId, ScienceInfo science) =>
        AddScienceLevel(
            playerId,
            science,
            science.isActivated ? science.showedCurrentLevelConfig : science.showedPrevLevelConfig
        );

    /// <summary>
    /// Uses the current level's config whatever isActivated says, where AddOneScienceBuff would
    /// fall back to the level below. It replaces the science's earlier buffs, while
    /// AddOneScienceBuff only adds.
    /// </summary>
    public static void AddScienceBuff(long playerId, ScienceInfo science)
    {
        using var batch = Batch(playerId);
        DeletePreviousScienceBuffs(playerId, science);
        AddScienceLevel(playerId, science, science.showedCurrentLevelConfig);
    }

    public static void DeletePreviousScienceBuffs(long playerId, ScienceInfo science) =>
        Remove<ScienceDescriptor>(playerId, source => source.Source?.name == science.name);

    public static void AddAllPremiumServicesBuffs(long playerId)
    {
        if (BaseModel.PremiumServices is not { } model)
            return;

        using var batch = Batch(playerId);
        foreach (var service in model.Services.Values)
            AddPremiumServiceBuffs(playerId, service);
    }

    public static void AddPremiumServiceBuffs(long playerId, PremiumService service)
    {
        using var batch = Batch(playerId);
        // Removing first lets the method serve for both switching on and switching off: an
        // inactive service ends here with no buffs, and a repeated call does not double them.
        RemoveOnePremiumServiceBuffs(playerId, service);
        if (!service.Active)
            return;

        // Only a service bound to a base supplies a base id; for the others there is no macro
        // value to fill in.
        var values = service is BaseRelatedPremiumService onBase
            ? new MacroValues { [MacrosPredicate.BASE_ID] = onBase.BaseId }
            : null;
        Add(
            playerId,
            service.Config?.BuffsConfig,
            new PremiumServiceDescriptor(EntityType.PremiumService, service.Id, service.Name),
            values
        );
    }

    public static void RemovePremiumServiceBuffs(long playerId, PremiumService service) =>
        RemoveOnePremiumServiceBuffs(playerId, service);

    public static void RemovePreviosPremiumServiceBuffs(long playerId, PremiumService service) =>
        RemoveOnePremiumServiceBuffs(playerId, service);

    /// <summary>
    /// The id of the service decides, so renaming it does not matter. The two methods above are
    /// other names for this one.
    /// </summary>
    public static void RemoveOnePremiumServiceBuffs(long playerId, PremiumService service) =>
        Remove<PremiumServiceDescriptor>(playerId, source => source.PremiumServiceId == service.Id);

    public static void AddFractionBuffs(long playerId)
    {
        if (PlayerModel.GetPlayer(playerId)?.Fraction is not { } fraction)
            return;

        using var batch = Batch(playerId);
        // A blocked fraction loses only its own buffs; the bonuses and penalties below are still
        // added.
        if (!fraction.IsBlocked)
            Add(playerId, fraction.Config?.Buffs, new FractionDescriptor(fraction.Name, FractionsConfig.BuffType.OWN));

        var configs = FractionsConfig.Instance?.Fractions;
        // The effect names the fraction whose config holds the buffs, not the player's own. A name
        // missing from the configs yields null, which Add ignores.
        foreach (var name in fraction.BonusesFractions.Select(effect => effect.FractionName))
            Add(
                playerId,
                configs?.GetValueOrDefault(name)?.BonusBuffs,
                new FractionDescriptor(name, FractionsConfig.BuffType.BONUS)
            );
        foreach (var name in fraction.PenaltiesFractions.Select(effect => effect.FractionName))
            Add(
                playerId,
                configs?.GetValueOrDefault(name)?.PenaltyBuffs,
                new FractionDescriptor(name, FractionsConfig.BuffType.PENALTY)
            );
    }

    /// <summary>
    /// Withdraws own, bonus and penalty buffs together, because a change of fraction may alter all
    /// three.
    /// </summary>
    public static void UpdateFractionBuffs(long playerId)
    {
        using var batch = Batch(playerId);
        Remove<FractionDescriptor>(playerId, _ => true);
        AddFractionBuffs(playerId);
    }

    public static void AddQuestsBuffs(long playerId)
    {
        using var batch = Batch(playerId);
        // Active quests that are not in the Started status are passed over. AddBuffsFromQuest
        // makes no such test and takes the quest as it finds it.
        foreach (var quest in QuestsModel.Instance.ActiveQuests.Where(quest => quest.Status == QuestStatus.Started))
            AddQuest(playerId, quest);
    }

    public static void AddBuffsFromQuest(long questId, long playerId)
    {
        if (QuestsModel.Instance.GetQuestById(questId) is { } quest)
            AddQuest(playerId, quest);
    }

    /// <summary>
    /// The quest id comes first here as in AddBuffsFromQuest, and the player id second.
    /// </summary>
    public static void RemoveBuffsFromQuest(long questId, long playerId) =>
        Remove<QuestDescriptor>(playerId, source => source.QuestId == questId);

    public static void UpdateClanBuffs(long playerId)
    {
        if (
            PlayerModel.GetPlayer(playerId)?.ClanName is not { } clanName
            || Registered<IRelations>.Current.ClanSkills(clanName) is not { } skills
        )
            return;

        using var batch = Batch(playerId);
        Remove<ClanSkillDescriptor>(playerId, _ => true);
        foreach (var (skillName, level) in skills)
        {
            // Levels count from 1 and the list from 0: level 3 reads index 2. Level 0 or one
            // beyond the list gives null, and Add then adds nothing.
            var levelConfig = ClanSkillsConfig
                .Instance?.GetSkillConfig(skillName)
                ?.Levels.ElementAtOrDefault(level - 1);
            Add(playerId, levelConfig?.Buffs, new ClanSkillDescriptor(skillName, level));
        }
    }

    /// <summary>
    /// Expects a model already cleared of these sources, as OnBuffsReceived leaves it, since calls
    /// such as the one for buildings only add. A new kind of source added here also needs its
    /// descriptor in SimulatedOnClient.
    /// </summary>
    static void AddClientBuffs(long playerId)
    {
        AddBuildingsBuffs(playerId);
        AddCardBuffsOnGeneral(playerId);
        AddCardBuffsOnStarbase(playerId);
        AddGeneralSkillsBuffs(playerId);
        AddAllScienceBuffs(playerId);
        AddAllPremiumServicesBuffs(playerId);
        AddAsteroidBuffs();
        AddFractionBuffs(playerId);
        AddQuestsBuffs(playerId);
        UpdateClanBuffs(playerId);
    }

    static void AddScienceLevel(long playerId, ScienceInfo science, ScienceLevelConfigInfo? level) =>
        Add(playerId, level?.BuffsConfig, new ScienceDescriptor(EntityType.Science, science));

    static void AddQuest(long playerId, QuestModel quest) =>
        Add(playerId, quest.Config?.GetBuffs(), new QuestDescriptor(quest.Id));

    static void RemoveCardBuffs(long playerId, long cardId) =>
        Remove<CardDescriptor>(playerId, source => source.CardId == cardId);

    static void Add(
        long playerId,
        IEnumerable<BuffConfig>? configs,
        BuffableDescriptor source,
        MacroValues? values = null
    ) => Add(GetBuffsControllable(playerId), configs, source, values);

    static void Add(
        IBuffsModelControllable? model,
        IEnumerable<BuffConfig>? configs,
        BuffableDescriptor source,
        MacroValues? values
    )
    {
        // Missing configs are normal, so callers can pass the result of a chain of ?. without
        // checking it.
        if (model == null || configs == null)
            return;

        using var batch = new BuffsBatch(model);
        // Each config becomes a Buff of its own, but they share the source, by which Remove later
        // finds them, and the values.
        foreach (var config in configs)
            model.AddBuff(new Buff(config, values, source));
    }

    static void Remove<TSource>(long playerId, Func<TSource, bool> matches)
        where TSource : BuffableDescriptor
    {
        if (GetBuffsControllable(playerId) is not { } model)
            return;

        using var batch = new BuffsBatch(model);
        // Runs backwards because a removal shifts the later buffs down: after index 3 of 5 is
        // removed, the former index 4 sits at 3, already checked, and the loop goes on at 2.
        for (var index = model.BuffCount - 1; index >= 0; index--)
        {
            // The type test also fails for a buff without a descriptor, so that one stays whatever
            // the condition is.
            if (model.GetBuffAt(index).Descriptor is TSource source && matches(source))
                model.RemoveBuffAt(index);
        }
    }

    /// <summary>
    /// Starts from a config without limits and folds in each covering limit buff of the current
    /// player. With no player or no match, the unlimited config is returned.
    /// </summary>
    static BuffConfig MergeLimits(string fullPredicate, Func<Buff, bool> covers)
    {
        var merged = BuffConfig.Unlimited(fullPredicate);
        foreach (var buff in PlayerModel.CurrPlayer?.Buffs.GetBuffs() ?? [])
        {
            if (buff.Config.Order == BuffApplyOrder.Limit && covers(buff))
                merged.EncapsulateLimits(buff.Config);
        }
        return merged;
    }

    /// <summary>
    /// Generals and starbases share the LORD_ID macro, so one card config can address either
    /// holder.
    /// </summary>
    static MacroValues HolderValues(long baseId, long holderId) =>
        new() { [MacrosPredicate.BASE_ID] = baseId, [MacrosPredicate.LORD_ID] = holderId };

    static List<IReadonlyBaseModel> BasesOf(long playerId) => PlayerModel.GetPlayer(playerId)?.Bases ?? [];

    static List<LordInfo> GeneralsOf(long playerId) => PlayerModel.GetPlayer(playerId)?.OwnLords ?? [];

    /// <summary>
    /// Builds a new list from the three skill branches, so changing it does not touch the general.
    /// </summary>
    static List<SkillInfo> SkillsOf(LordInfo general) =>
        [.. general.leadershipSkills.skills, .. general.weaponSkills.skills, .. general.pilotSkills.skills];
}
