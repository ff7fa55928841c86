/*
 * Builds the fractions with their buffs and relations, two sets of terms for changing fraction,
 * and the durations of penalties and bonuses. The constructor reads the whole document before it
 * publishes the object as Instance. GetChangingSettings expects the caller to have judged the
 * player's maturity, while the relation checks use the name lists stored in each Fraction.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The sides of the game, how they stand to each other, and what changing sides takes.</summary>
public class FractionsConfig : BaseDataConfigInfo
{
    readonly ChangingSettings _mature;
    readonly ChangingSettings _notMature;

    public FractionsConfig(CommandData data)
        : base(data)
    {
        var changing = data.GetCommandData("fractionChanging");
        FractionMaturityReguirements = changing
            .GetRecords("scienceRequirements")
            .ConvertAll(science => new ScienceRequirements(science));
        // "satisfied" holds the terms for players who meet the science requirements read above,
        // "notSatisfied" those for players who do not.
        _mature = new ChangingSettings(changing.GetCommandData("satisfied"));
        _notMature = new ChangingSettings(changing.GetCommandData("notSatisfied"));
        OwnFractionAttackPenaltyDuration = data.GetLong("ownFractionAttackPenaltyDuration");
        UnionFractionAttackPenaltyDuration = data.GetLong("unionFractionAttackPenaltyDuration");
        WarFractionAttackBonusDuration = data.GetLong("warFractionAttackBonusDuration");
        SuccessWarTargetsDuration = data.GetLong("successWarTargetsDuration");
        foreach (var (name, record) in data.GetCommandData("fractions").NamedRecords())
            Fractions[name] = new Fraction(name, record);
        // Comes last, so Instance changes only once all fractions have been built.
        Instance = this;
    }

    /// <summary>The groups of buffs that a fraction carries.</summary>
    public enum BuffType
    {
        OWN,
        BONUS,
        PENALTY,
        NONE,
    }

    static readonly SessionLocal<FractionsConfig> InstanceHeld = new();
    public static FractionsConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>The sciences from which a player counts as mature and changes sides on other terms.</summary>
    public List<ScienceRequirements> FractionMaturityReguirements { get; }
    public long OwnFractionAttackPenaltyDuration { get; }
    public long UnionFractionAttackPenaltyDuration { get; }
    public long WarFractionAttackBonusDuration { get; }
    public long SuccessWarTargetsDuration { get; }
    public OrderedDictionary<string, Fraction> Fractions { get; } = [];

    /// <summary>
    /// The member's name becomes part of the text key: PENALTY gives
    /// FRACTIONS_BUTT_TYPE_PENALTY_TITLE. Renaming a member or respelling the key here breaks the
    /// match with the texts.
    /// </summary>
    public static string GetLocalizedBuffType(BuffType type) =>
        QuorvaneLocalization.getFormat("FRACTIONS_BUTT_TYPE_{0}_TITLE", type);

    public ChangingSettings GetChangingSettings(bool playerMature) => playerMature ? _mature : _notMature;

    /// <summary>
    /// Consults only the list of the first fraction, so swapping the arguments can change the
    /// answer. An unknown first name throws KeyNotFoundException, an unknown second one gives
    /// false.
    /// </summary>
    public bool FractionsAreAllied(string fraction, string other) => Fractions[fraction].Union.Contains(other);

    /// <summary>
    /// Looks one way as well, in the War list. Two fractions may be neither allied nor enemies, so
    /// false here does not mean allied.
    /// </summary>
    public bool FractionsAreEnemies(string fraction, string other) => Fractions[fraction].War.Contains(other);

    /// <summary>The terms of a change of fraction.</summary>
    public class ChangingSettings(CommandData data)
    {
        public EntityContainer Price { get; } = data.PriceAt("price");
        public long Duration { get; } = data.GetLong("duration");
        public IReadOnlyList<string> AllowedFractions { get; } = data.GetStrings("allowedFractionTypes");
    }

    /// <summary>One side of the game.</summary>
    public class Fraction(string name, CommandData data)
    {
        public string Name { get; } = name;
        public int MaxBonuses { get; } = data.GetInt("maxDifferentFractionBonuses");
        public int MaxPenalties { get; } = data.GetInt("maxDifferentFractionPenalties");
        public IReadOnlyList<string> War { get; } = data.GetStrings("war");
        public IReadOnlyList<string> Union { get; } = data.GetStrings("union");
        /// <summary>
        /// A fraction's own buffs lie directly in its record; the penalty and bonus buffs lie one
        /// level deeper, in the "penalty" and "bonus" records.
        /// </summary>
        public IReadOnlyList<BuffConfig> Buffs { get; } = ReadBuffs(data.GetRecords("buffs"));
        public IReadOnlyList<BuffConfig> PenaltyBuffs { get; } =
            ReadBuffs(data.GetCommandData("penalty").GetRecordsOrEmpty("buffs"));
        public IReadOnlyList<BuffConfig> BonusBuffs { get; } =
            ReadBuffs(data.GetCommandData("bonus").GetRecordsOrEmpty("buffs"));

        public string LocalizedName => QuorvaneLocalization.getFormat("FRACTION_{0}_TITLE", Name);
        public string LocalizedDescription => QuorvaneLocalization.getFormat("FRACTION_{0}_DESCRIPTION", Name);
        /// <summary>
        /// Resolved at each read, so ConfigGeneralVisualization is needed when an icon is asked
        /// for, not when the fraction is built. A fraction without an icon there gets "UC".
        /// </summary>
        public string Icon => ConfigGeneralVisualization.Instance.FractionIcons.GetValueOrDefault(Name, "UC");

        static List<BuffConfig> ReadBuffs(List<CommandData> buffs) => buffs.ConvertAll(buff => new BuffConfig(buff));
    }
}
