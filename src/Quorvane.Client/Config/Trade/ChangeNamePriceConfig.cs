using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The price of a new name, which is lower once certain sciences are studied.</summary>
public class ChangeNamePriceConfig
{
    /// <param name="owner">The document of whatever is renamed; the prices are under its "nameChange".</param>
    public ChangeNamePriceConfig(CommandData owner)
    {
        var data = owner.GetCommandData("nameChange");
        ScienceRequirements =
        [
            .. data.RecordList("scienceRequirements")
                .Select(required => new ProductConfig.ScienceRequirementsForProduct(required)),
        ];
        PriceWithScience = data.PriceAt("scienceSatisfiedPrice");
        PriceWithoutScience = data.PriceAt("notScienceSatisfiedPrice");
    }

    public List<ProductConfig.ScienceRequirementsForProduct> ScienceRequirements { get; }
    public EntityContainer PriceWithScience { get; }
    public EntityContainer PriceWithoutScience { get; }
}
