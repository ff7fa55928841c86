/*
 * Describes the base cost of making something and keeps a session-held table of such costs by
 * entity type. DeserializeConfig fills the table from a data record and GetConfig reads it, so a
 * lookup made before loading finds nothing. The nested classes parse the sciences and buildings
 * that a record demands. Most properties are virtual so that a derived cost can compute them
 * instead of storing them.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>What one unit of work costs and requires: a product of a factory, or a process of a building.</summary>
public class ProductConfig
{
    /// <summary>
    /// The factory supplies an empty dictionary, so the table can be searched before anything has
    /// been loaded.
    /// </summary>
    static readonly SessionLocal<Dictionary<EntityType, ProductConfig>> _productConfigsDictionaryHeld = new(() => []);
    static Dictionary<EntityType, ProductConfig> _productConfigsDictionary => _productConfigsDictionaryHeld.Value;

    /// <summary>
    /// Points and the two consumption numbers are read without a default, while the requirement
    /// lists and the price go through optional reads.
    /// </summary>
    public ProductConfig(int inProductType, float payback, CommandData inProductData)
    {
        ProductType = (EntityType)inProductType;
        Payback = payback;
        Points = inProductData.GetLong("points");
        var consumption = inProductData.GetCommandData("consumption");
        EnergyConsumption = consumption.GetInt("energy");
        WorkersConsumption = consumption.GetInt("workers");
        ScienceRequirements = inProductData
            .OptionalRecordList("scienceRequirements")
            .ConvertAll(data => new ScienceRequirementsForProduct(data));
        BuildingRequirements = inProductData
            .OptionalRecordList("buildingDependencies")
            .ConvertAll(data => new BuildingRequirementForProduct(data));
        Price = new EntityContainer(inProductData.GetCommandDataOrNull("price"));
    }

    /// <summary>
    /// Builds a cost from ready values; both requirement lists stay empty because none are passed
    /// in.
    /// </summary>
    public ProductConfig(
        EntityType inType,
        long inPoints,
        int inEnergyConsumption,
        int inWorkersConsumption,
        EntityContainer price,
        float payback
    )
    {
        ProductType = inType;
        Points = inPoints;
        EnergyConsumption = inEnergyConsumption;
        WorkersConsumption = inWorkersConsumption;
        Price = price;
        Payback = payback;
    }

    /// <summary>
    /// Keeps the initial values: an empty price, type None, zero numbers and empty lists.
    /// ProductConfigSumm is built through this constructor and then overrides the properties.
    /// </summary>
    public ProductConfig() { }

    public virtual EntityContainer Price { get; } = new();

    /// <summary>The product; <see cref="EntityType.None"/> for the cost of a process.</summary>
    public virtual EntityType ProductType { get; } = EntityType.None;
    public virtual long Points { get; }
    public virtual int WorkersConsumption { get; }
    public virtual int EnergyConsumption { get; }

    /// <summary>The share of the price that salvaging returns.</summary>
    public virtual float Payback { get; }
    public virtual List<ScienceRequirementsForProduct> ScienceRequirements { get; } = [];
    public virtual List<BuildingRequirementForProduct> BuildingRequirements { get; } = [];

    /// <summary>
    /// Returns null for a type without a record, so callers must handle a missing configuration, as
    /// the Product constructor does.
    /// </summary>
    public static ProductConfig? GetConfig(EntityType inProductType)
    {
        if (_productConfigsDictionary.TryGetValue(inProductType, out var config))
            return config;
        // Minerals and buildings may lack a record without a warning; a miss for another type is
        // logged. The result is null in both cases.
        if (
            inProductType != EntityType.Minerals
            && Entity.EntityTypeToCategory(inProductType) != EntityCategory.Building
        )
            DebugLog.Warning("No key " + Entity.EntityTypeToName(inProductType));
        return null;
    }

    /// <summary>
    /// Replaces the whole table, so a type that the new data leaves out has no configuration
    /// afterwards.
    /// </summary>
    public static void DeserializeConfig(CommandData inData)
    {
        _productConfigsDictionary.Clear();
        // One payback share, 0 when absent, is handed to every product. It is read from the outer
        // record even when the products are nested deeper.
        var payback = inData.GetFloat("payback", 0);
        // The product records may sit under "productionRequirements" or directly in the outer
        // record.
        var source = inData.GetCommandDataOrNull("productionRequirements") ?? inData;
        // Walks the known entity types and asks for each by name, so a key that matches no entity
        // type is skipped without an error.
        foreach (var entity in Entity.EntityTypeDictionary.Values)
        {
            if (source.GetCommandDataOrNull(Entity.EntityTypeToName(entity.Type)) is { } record)
                _productConfigsDictionary[entity.Type] = new ProductConfig((int)entity.Type, payback, record);
        }
    }

    /// <summary>
    /// Gives out a clone because Product passes the quantities on to a buffable dictionary, while
    /// this configuration is shared through the table.
    /// </summary>
    public EntityContainer GetPricesCopy() => Price.Clone();

    public int GetPriceForEntity(EntityType type) => Price.GetQuantityInEntityType(type);

    public string PriceToString() => Price.ToString();

    public override string ToString() =>
        $"[Product config] Type: {Entity.EntityTypeToName(ProductType)}, points: {Points}, "
        + $"workers: {WorkersConsumption}, energy: {EnergyConsumption}, {PriceToString()}";

    /// <summary>A science that must have reached a level.</summary>
    public class ScienceRequirementsForProduct
    {
        public ScienceRequirementsForProduct(CommandData data) => ApplyCommandData(data);

        public TreeScienceType Category { get; private set; }
        public string Name { get; private set; } = "";
        public int Level { get; private set; }

        public void ApplyCommandData(CommandData data)
        {
            var category = data.GetString("category");
            // TryParse also accepts numeric text, so "999" would parse even if no member had that
            // number; IsDefined rejects it. The exception passes through the constructors and ends
            // DeserializeConfig.
            Category =
                Enum.TryParse(category, out TreeScienceType tree) && Enum.IsDefined(tree)
                    ? tree
                    : throw new ArgumentException($"\"{category}\" is no tree of sciences.", nameof(data));
            Name = data.GetString("name");
            Level = data.GetInt("level");
        }

        public ScienceInfo GetScienceInfo() => new(Name, Level);
    }

    /// <summary>A building that must stand on the base at a level.</summary>
    public class BuildingRequirementForProduct
    {
        public BuildingRequirementForProduct(CommandData data) => ApplyCommandData(data);

        public EntityType BuildingType { get; set; }
        public int Level { get; set; }

        public void ApplyCommandData(CommandData data)
        {
            BuildingType = Entity.NameToEntityType(data.GetString("type"));
            Level = data.GetInt("level");
        }
    }
}
