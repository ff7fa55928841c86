/*
 * Builds the science tree from a data record and answers lookups on it. The constructor walks the
 * TreeScienceType names, makes a TypeSciencesConfigInfo for each, registers it with
 * ConfigController and merges its sciences into allSciences; a second pass then links the
 * requirements. Constructing an instance also makes it the session's current Instance.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>
/// The science tree. Its science records become the player's own and are changed as research goes on,
/// so nothing may keep them beyond a login.
/// </summary>
public class ScienceConfig : BaseDataConfigInfo
{
    public const string UnionsScienceName = "unions";
    public const string PirateRaidsScienceName = "pirateraid";
    public const string EspionageScienceName = "espionage";

    readonly List<TypeSciencesConfigInfo> _scienceCategories = [];

    public ScienceConfig() => Instance = this;

    public ScienceConfig(CommandData data)
        : this()
    {
        maxCountQueue = data.GetInt("maxQueueSize");
        var categories = data.GetCommandData("categories");
        foreach (var name in Enum.GetNames<TreeScienceType>())
        {
            var category = new TypeSciencesConfigInfo(categories.GetCommandData(name));
            ConfigController.Instance.AddConfig(category);
            _scienceCategories.Add(category);
            foreach (var (scienceKey, science) in category.sciences)
                allSciences[scienceKey] = science;
        }
        // Linking waits until allSciences is full, because a science may require one from a
        // category read later, as when an ATTACK science depends on a LEADERSHIP one.
        foreach (var category in _scienceCategories)
            category.linkWithOtherConfigData(allSciences);
    }

    static readonly SessionLocal<ScienceConfig> InstanceHeld = new();
    public static ScienceConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int maxCountQueue { get; }

    /// <summary>Every science by its key: the category, "_" and the name.</summary>
    public OrderedDictionary<string, ScienceInfo> allSciences { get; } = [];
    public IReadOnlyList<TypeSciencesConfigInfo> ScienceCategories => _scienceCategories;

    /// <summary>
    /// Rebuilds the full key for each category in turn, so "laser" is tried as ATTACK_laser, then
    /// PROTECTION_laser. The first hit wins; no hit throws.
    /// </summary>
    public TreeScienceType GetScienceCategory(string scienceName) =>
        _scienceCategories.Find(category => category.sciences.ContainsKey($"{category.type}_{scienceName}"))?.type
        ?? throw new KeyNotFoundException("Cant find category for science " + scienceName);
}
