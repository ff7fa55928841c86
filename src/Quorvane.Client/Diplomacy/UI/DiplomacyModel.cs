/*
 * Holds the state that the diplomacy window binds to and works out slot counts and limits from it.
 * The stored properties write through Store, which sets the backing field and then raises
 * Binding.dataModelChanged with the property's name. The limits and counts store nothing: they are
 * worked out at each read from the lists, the config, the shown player's missions and
 * DiplomacyService, and raise no notification themselves.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>What the diplomacy window binds: the player's relations, their limits and the missions that count against them.</summary>
public class DiplomacyModel : IDealloc
{
    const string ProtectionEspionageScience = "PROTECTION_espionage";

    public int spies
    {
        get;
        set => Store(ref field, value);
    }

    public List<AgressionInfo> agressions
    {
        get;
        set => Store(ref field, value);
    } = [];

    public List<WarInfo> wars
    {
        get;
        set => Store(ref field, value);
    } = [];

    public List<UnionInfo> unions
    {
        get;
        set => Store(ref field, value);
    } = [];

    public List<UnionOfferInfo> unionOffers
    {
        get;
        set => Store(ref field, value);
    } = [];

    public List<ExtendedBaseInfo> bases
    {
        get;
        set => Store(ref field, value);
    } = [];

    public List<WarInfo> conflicts
    {
        get;
        set => Store(ref field, value);
    } = [];

    public DiplomacyConfig? config
    {
        get;
        set => Store(ref field, value);
    }

    public MissionsStatistics statistics
    {
        get;
        set => Store(ref field, value);
    }

    public int warSlotsLimit =>
        BuffableInt.ReadOnce(
            new BuffableInt(
                config?.warSlotsLimit ?? 0,
                "DIPLOMACY/WAR_SLOT_LIMIT",
                ShownSelection.Player?.Id ?? PlayerModel.Current.Id,
                new PredicatesCollection()
            )
        );

    /// <summary>The war slots that the science of espionage protection gives, without other buffs.</summary>
    public int warSlotsLimitByScience
    {
        get
        {
            int initial = config?.warSlotsLimit ?? 0;
            // A missing storage, an unknown science and level 0 all fail this pattern and leave
            // the config's limit as it is.
            if (
                Registered<IStudiedSciences>.Current.Storage?.scienceByName(ProtectionEspionageScience)
                is not { level: > 0 } science
            )
                return initial;
            // Level configs are counted from 0, so level 3 reads entry 2. Only the first buff
            // counts: a base of 2 and a buff of 1 give 3.
            var buffs = science.GetLevelConfig(science.level - 1).buffs;
            return buffs.Count == 0 ? initial : initial + (int)buffs[0].buffValue;
        }
    }

    public string warSlotsLimitBonus =>
        warSlotsLimit - warSlotsLimitByScience is > 0 and var bonus ? $"[FF00FF]+{bonus}" : "";

    public int unionsAndPropositionsCount => unions.Count + unionOffers.Count;
    public int unionNumLimit => DiplomacyService.CalcUnionsCapacity();
    public int freeUnionSlots => unionNumLimit - unions.Count;
    public int raidSlotsLimit => DiplomacyService.CalcPirateRaidsCapacity();
    public int espionageSlotsLimit => DiplomacyService.CalcEspionagesCapacity();
    /// <summary>
    /// Espionages still in progress take a slot too: 2 wars and 1 such mission count as 3.
    /// </summary>
    public int WarsCount => wars.Count + InProgress(MissionType.ESPIONAGE);
    public int ConflictsCount => conflicts.Count + InProgress(MissionType.PIRATE_RAID);

    public void Dealloc()
    {
        wars = [];
        unions = [];
        agressions = [];
        bases = [];
        conflicts = [];
    }

    /// <summary>
    /// A missing player or mission list counts as 0.
    /// </summary>
    static int InProgress(MissionType kind) =>
        ShownSelection.Player?.Missions?.GetInProgressMissionsByType(kind).Count ?? 0;

    /// <summary>
    /// The field is set before the notification, so a listener that reads the property gets the new
    /// value. The compiler fills in the name of the calling setter. An equal value notifies as
    /// well.
    /// </summary>
    void Store<T>(ref T field, T value, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        field = value;
        Binding.dataModelChanged(this, name);
    }
}
