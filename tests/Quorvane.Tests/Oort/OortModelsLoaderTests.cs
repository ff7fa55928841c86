/*
 * Checks that the loader keeps one holder per model name under the container it is given, and that
 * it hands out none once Dealloc has run.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>The holders into which the map loads the models that nebulae give to small radar items.</summary>
public class OortModelsLoaderTests
{
    /// <summary>
    /// The nebula's command data supplies the model name and the scale of 2.5 that the loader reads
    /// from an item.
    /// </summary>
    static CustomSectorEntity Item(string model) =>
        new(OortEntityType.SHIP_FRAGMENTS)
        {
            nebulaContainer = new NebulaContainer(
                CommandData.FromString($$"""{"title":"Wreck","model":"{{model}}","modelScale":2.5}""", "test")!
            ),
        };

    [Fact]
    public void One_model_gets_one_holder_with_its_scaled_place_and_the_loader_lets_go_at_dealloc()
    {
        using var rig = new EngineRig();
        var container = new SceneObject("Star map");
        var loader = new OortModelsLoaderController(container.Transform);

        var holder = loader.getModelBy(Item("Wrecks/Hull"))!;
        // A second item with the same model name gets the same holder, so the container still has
        // one child.
        Assert.Same(holder, loader.getModelBy(Item("Wrecks/Hull")));
        Assert.Equal(("Wrecks/Hull", 1), (holder.SceneObject.Name, container.Transform.Children.Count));
        Assert.Equal(Vector3.One * 2.5f, Assert.Single(holder.Children).LocalScale);
        // An item without a nebula container names no model and yields null.
        Assert.Null(loader.getModelBy(new CustomSectorEntity(OortEntityType.SHIP_FRAGMENTS)));

        loader.Dealloc();
        // A model name not used before is asked for, so an earlier holder cannot answer.
        Assert.Null(loader.getModelBy(Item("Wrecks/Keel")));
    }
}
