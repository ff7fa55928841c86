/*
 * Presents two costs as one by overriding the properties of ProductConfig. Each read computes its
 * result afresh from both configurations, adding the numbers and prices and joining the
 * requirement lists. The order of the arguments matters only for the product type and the order of
 * the requirements.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>Two costs paid as one, as in a change of branch, which is also an upgrade.</summary>
public class ProductConfigSumm(ProductConfig config1, ProductConfig config2) : ProductConfig
{
    public override EntityContainer Price
    {
        get
        {
            // Both prices are added into a new container, so neither configuration's own price is
            // the target of the addition.
            var sum = new EntityContainer(true);
            sum.Add(config1.Price);
            sum.Add(config2.Price);
            return sum;
        }
    }

    /// <summary>
    /// Only the first configuration names the product; the type of the second is dropped.
    /// </summary>
    public override EntityType ProductType => config1.ProductType;
    public override long Points => config1.Points + config2.Points;
    public override int WorkersConsumption => config1.WorkersConsumption + config2.WorkersConsumption;
    public override int EnergyConsumption => config1.EnergyConsumption + config2.EnergyConsumption;
    public override float Payback => config1.Payback + config2.Payback;
    /// <summary>
    /// The lists are joined without merging, so a science required by both appears twice.
    /// </summary>
    public override List<ScienceRequirementsForProduct> ScienceRequirements =>
        [.. config1.ScienceRequirements, .. config2.ScienceRequirements];
    public override List<BuildingRequirementForProduct> BuildingRequirements =>
        [.. config1.BuildingRequirements, .. config2.BuildingRequirements];
}
