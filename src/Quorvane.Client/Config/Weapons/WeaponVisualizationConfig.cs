/*
 * Turns weapon data and buffs into the texts of a shell's description and of the pop-up that
 * explains a figure. GetWeaponDescription fills placeholders through GetWeaponProperty, which has
 * WeaponFormulas do the sums; that class calls back GetWeaponsBuffable for each input. Buffables
 * made on the way must be destroyed: the GetWeaponProperty that returns a string does so itself,
 * while the one with out parameters hands those in the formula to its caller. WeaponConfig must be
 * built before figures are asked for. The last methods handle bracketed modifiers in texts.
 */
using System.Globalization;
using System.Text.Json;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Turns a weapon's properties into the texts that the interface shows, with the owner's buffs applied.</summary>
public class WeaponVisualizationConfig : BaseDataConfigInfo
{
    public const string damageMinParamName = "damageMin";
    public const string paramColor = "E2E525";

    public WeaponVisualizationConfig(CommandData data)
    {
        Instance = this;
        // The record "any" holds texts by key, and "specific" holds one such set per weapon, under
        // the weapon's entity name.
        KeysPerParams = data.GetCommandData("any").TextsByKey();
        KeysPerParamsPerWeapon = data.GetCommandData("specific")
            .MapRecords(Entity.NameToEntityType, (_, keys) => keys.TextsByKey());
    }

    /// <summary>The figures that a weapon's description can name, as "{COOLDOWN}" and the like.</summary>
    public enum ShellProperty
    {
        /// <summary>
        /// Member names are tied to the texts: this one forms the placeholder "{WEAPON_DAMAGE}" and
        /// the title key "SHELL_PROPERTY_WEAPON_DAMAGE_TITLE", so renaming a member breaks both
        /// matches.
        /// </summary>
        WEAPON_DAMAGE = 0,
        COOLDOWN = 1,
        ENERGY = 2,
        NUKE_WAVES_COUNT = 3,
        NUKE_RADIUS = 4,
        MINE_RADIUS = 5,
        HP = 6,
        MINE_COUNT = 7,
        DELAY = 8,
        HEALED_AMOUNT = 9,
        DURATION = 10,
        SHIELD_FACTOR = 11,
        HEALTH_FACTOR = 12,
        DISTANCE = 13,
        SPEED = 14,
        SHOTS_COUNT = 15,
        DIVISIONS_COUNT = 16,
        CRI_DESTORYED_CONSTRUCTIONS_COUNT = 17,
        CRI_DETONATE_RADIUS = 18,
        LENGTH = 19,
        FLIGHT_DURATION = 20,
        COUNT = 21,
    }

    static readonly SessionLocal<WeaponVisualizationConfig> InstanceHeld = new();
    public static WeaponVisualizationConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public IReadOnlyDictionary<string, string> KeysPerParams { get; }
    public IReadOnlyDictionary<EntityType, Dictionary<string, string>> KeysPerParamsPerWeapon { get; }

    public static string GetWeaponDescription(
        EntityType shell,
        long baseId,
        long lordOrStarbaseId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    )
    {
        var text = QuorvaneLocalization.getFormat("weapons_{0}_description", Entity.EntityTypeToName(shell));
        foreach (var property in Enum.GetValues<ShellProperty>())
        {
            // Figures are worked out only for placeholders that occur in the text, since doing so
            // can make several buffables. One replacement covers repeated occurrences of a
            // placeholder too.
            var placeholder = GetSubstitute(property);
            if (text.Contains(placeholder))
                text = ReplaceWithColor(
                    text,
                    placeholder,
                    GetWeaponProperty(shell, property, baseId, lordOrStarbaseId, isStarbase, playerId, customBuffs)
                );
        }
        return text;
    }

    /// <summary>
    /// A shell's description with the figures on no captain's ship, followed by the note that says so: a captain's
    /// skills and cards raise them.
    /// </summary>
    public static string GetNoCaptainWeaponDescription(EntityType shell, long baseId, long playerId) =>
        GetWeaponDescription(shell, baseId, -1, false, playerId, null)
        + "\n"
        + QuorvaneLocalization.getValue("WEAPON_INFO_NO_CAPTAIN");

    public static string GetWeaponProperty(
        EntityType shell,
        ShellProperty property,
        long baseId,
        long lordOrStarbaseId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    )
    {
        GetWeaponProperty(
            shell,
            property,
            baseId,
            lordOrStarbaseId,
            isStarbase,
            playerId,
            customBuffs,
            out var value,
            out _,
            out _,
            out var buffables
        );
        foreach (var buffable in buffables.Keys)
            buffable.Destroy();
        return value;
    }

    /// <summary>A figure with its explanation. The caller must destroy the keys of <paramref name="buffablesInFormula"/>.</summary>
    public static void GetWeaponProperty(
        EntityType shell,
        ShellProperty property,
        long baseId,
        long lordOrStarbaseId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs,
        out string propertyValue,
        out string propertyTitle,
        out string propertyFormula,
        out OrderedDictionary<BuffableNumber, string> buffablesInFormula
    )
    {
        // The title and the empty defaults are set before the check, so an unknown shell still
        // gets a title, empty texts and a dictionary that can be looped over.
        propertyTitle = QuorvaneLocalization.getValue($"SHELL_PROPERTY_{property}_TITLE");
        (propertyValue, propertyFormula, buffablesInFormula) = ("", "", []);
        if (!WeaponConfig.Instance.GetConfigExists(shell))
            return;

        var formulas = new WeaponFormulas(
            shell,
            new WeaponFormulas.Carrier(playerId, baseId, lordOrStarbaseId, isStarbase, customBuffs)
        );
        var figure = formulas.Compute(property);
        (propertyValue, propertyFormula) = (figure.Value, figure.Formula);
        // Terms keep the order in which the Figure lists them. Add throws on a repeated key, so a
        // Figure must not list the same buffable twice.
        foreach (var term in figure.Terms)
            buffablesInFormula.Add(term.Buffable, GetBuffableLocalizedName(term.Property));
        // Removes what was read but not listed, such as a factor that the formula does not use. It
        // has to follow the loop, because a buffable not yet in the dictionary would be destroyed.
        DestroyBuffablesNotInOutParams(buffablesInFormula, formulas.Buffables);
    }

    public static void ShowPropertyBuffablesPopup(
        EntityType shell,
        ShellProperty property,
        long baseId,
        long lordOrStarbaseId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    )
    {
        GetWeaponProperty(
            shell,
            property,
            baseId,
            lordOrStarbaseId,
            isStarbase,
            playerId,
            customBuffs,
            out _,
            out var title,
            out var formula,
            out var buffables
        );
        // The buffables go to the details view together with the formula they belong to, so they
        // are not destroyed here.
        Registered<IBuffableDetails>.Current.Show(title, formula, buffables, true);
    }

    /// <summary>A new buffable of one property; given custom buffs, it ignores the owner's.</summary>
    public static BuffableFloat GetWeaponsBuffable(
        WeaponConfigProperty propertyFromConfig,
        long playerId,
        long baseId,
        long lordId,
        bool isStarbase,
        EntityType shell,
        List<Buff>? customBuffs
    )
    {
        var weapon = WeaponConfigInfo.GetWeaponConfig(shell);
        // A missing weapon or property starts at 1, so it is neutral where it is multiplied; buffs
        // are still set up for it.
        var initial =
            weapon?.ContainsProperty(propertyFromConfig) == true ? weapon.GetFloatProperty(propertyFromConfig) : 1;
        var buffable = new BuffableFloat(
            initial,
            GetBuffableName(propertyFromConfig),
            playerId,
            GetWeaponBuffablePredicate(playerId, baseId, lordId, isStarbase, shell)
        );
        if (customBuffs is not null)
        {
            // An empty list switches to custom buffs as well; null alone keeps the owner's.
            buffable.SetUseOnlyCustomBuffs(true);
            buffable.AddCustomBuffs(customBuffs);
        }
        return buffable;
    }

    /// <summary>
    /// Describes the carrier and the weapon by the traits that buffs are matched against: base,
    /// lord, ship, sector, category and shell. A player, general or weapon that comes back null
    /// gives fallback values, such as ShipType.NONE for a ship without a known general.
    /// </summary>
    public static PredicatesCollection GetWeaponBuffablePredicate(
        long playerId,
        long baseId,
        long lordId,
        bool isStarbase,
        EntityType shell
    )
    {
        var player = PlayerModel.GetPlayer(playerId);
        var weapon = WeaponConfigInfo.GetWeaponConfig(shell);
        if (weapon is null)
            DebugLog.Info("Weapon config not found for " + shell);

        var (lordType, shipType) = (EntityType.Unknown, ShipType.NONE);
        // A starbase takes its lord type from its building, found by baseId; lordId is not looked
        // up but still goes into the predicates.
        if (isStarbase)
        {
            (lordType, shipType) = (
                player?.GetBaseModel(baseId)?.Starbase?.BuildingType ?? EntityType.None,
                ShipType.STARBASE
            );
        }
        else if (player?.GetGeneralById(lordId, true) is { } general)
        {
            (lordType, shipType) = (general.type, general.ship.shipType);
            // A general stationed at a base counts under that base, whatever baseId the caller
            // passed; otherwise the passed one stays.
            if (general.position.Type == BaseLordLocation.LordsPositionType.BASE)
                baseId = general.position.BaseId;
        }

        return new PredicatesCollection()
            .AddBaseId(baseId)
            .AddLordId(lordId)
            .AddLordType(lordType)
            .AddShipType(shipType)
            .AddWeaponSectorIndex((int)(weapon?.sector ?? WeaponSector.Undefined))
            .AddWeaponCategory(weapon?.category ?? WeaponCategory.NONE)
            .AddWeaponType(shell);
    }

    /// <summary>The name by which buffs address a property: its key in capitals, "damageMin" as "DAMAGE_MIN".</summary>
    public static string GetBuffableName(WeaponConfigProperty property)
    {
        switch (property)
        {
            // These properties have no name for buffs; asking for one logs an error and returns an
            // empty text instead of throwing.
            case WeaponConfigProperty.size or WeaponConfigProperty.angle or WeaponConfigProperty.duration:
                DebugLog.Error("WeaponVisualizationConfig.GetBuffableName cant find buffable name for " + property);
                return "";
            // An exception to the general rule, which would give "ASTEROID_DESTRUCTION_POWER".
            case WeaponConfigProperty.asteroidDestructionPower:
                return "ASTEROID_DESTRUCTION";
            default:
                return JsonNamingPolicy.SnakeCaseUpper.ConvertName(property.ToString());
        }
    }

    public static string GetBuffableLocalizedName(WeaponConfigProperty property) =>
        QuorvaneLocalization.getValue($"SHELL_PROPERTY_BUFFABLE_{property}_TITLE");

    public static string GetSubstitute(ShellProperty type) => "{" + type + "}";

    public static string ReplaceWithColor(string source, string replacedSource, string replacedDest) =>
        source.Replace(replacedSource, $"[{paramColor}]{replacedDest}[-]");

    public static void DestroyBuffablesNotInOutParams(
        IReadOnlyDictionary<BuffableNumber, string> buffablesInFormula,
        IEnumerable<BuffableNumber?> buffables
    )
    {
        // OfType drops null entries before the dictionary is asked, as ContainsKey does not accept
        // a null key.
        foreach (
            var buffable in buffables
                .OfType<BuffableNumber>()
                .Where(buffable => !buffablesInFormula.ContainsKey(buffable))
        )
            buffable.Destroy();
    }

    /// <summary>Applies a bracketed modifier of a text, as in "[damageMin * 2]", to the parameter's value.</summary>
    public static float GetModifiedValue(float initValue, string source, string param)
    {
        // Spaces are removed first, so "damageMin * 2" is read as "damageMin*2". Pieces without a
        // sign are passed over, and the first with one decides.
        foreach (var piece in PiecesNaming(source, param).Select(piece => piece.Replace(" ", "")))
        {
            // Multiplication is tested before addition. With a value of 10, "damageMin*2" gives 20
            // and "damageMin+3" gives 13.
            if (piece.Contains('*'))
                return NumberAfter('*', piece) * initValue;
            if (piece.Contains('+'))
                return NumberAfter('+', piece) + initValue;
        }
        return initValue;

        // Takes what follows the sign, so the parameter has to stand before it. int.Parse throws
        // unless that part is a whole number.
        static int NumberAfter(char sign, string piece) =>
            int.Parse(piece.Split(sign)[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Reduces a bracketed modifier of a text to the bare parameter.</summary>
    public static string ClearStringFromValue(string source, string param) =>
        PiecesNaming(source, param).FirstOrDefault() is { } piece ? source.Replace($"[{piece}]", param) : source;

    public static string GetLocalizedParameter(string parameterKey, string colorString, string valueString) =>
        $"{QuorvaneLocalization.getValue(parameterKey)} [{colorString}]{valueString}[-]\n";

    /// <summary>
    /// Splitting at both kinds of bracket turns "Deals [damageMin * 2] damage" into "Deals ",
    /// "damageMin * 2" and " damage", of which the middle one names damageMin. Text outside
    /// brackets is searched too. At the limit of 100 pieces, the last holds whatever remains
    /// unsplit.
    /// </summary>
    static IEnumerable<string> PiecesNaming(string source, string param) =>
        source.Split(['[', ']'], 100).Where(piece => piece.Contains(param));
}
