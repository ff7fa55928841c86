/*
 * Builds buff rows and amount labels by hand, without their scene templates, and reads back the
 * texts they show. The first test binds one panel to a power plant in three ways and compares the
 * present and future columns. The second feeds one bag, then none, to observers of single kinds
 * and of categories. Line and Label supply the widgets these views write to, so they must be
 * assigned before the views are bound.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

public sealed class BuffListTests
{
    /// <summary>
    /// The same panel is bound three times in a row, so each step also shows that rows of the
    /// previous binding do not linger.
    /// </summary>
    [SharedGameFact]
    public void An_upgrade_pairs_each_buff_with_its_next_value_and_a_construction_has_no_present()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var panel = new SceneObject().Add<BuffsListPanel>();
        (panel._buffPanelTemplate, panel._energyConsumption, panel._workersConsumption) = (Line(), Line(), Line());
        // The flags tell the panel's two fixed rows which consumption each one shows.
        panel._energyConsumption._isEnergyConsumption = panel._workersConsumption._isWorkersConsumption = true;
        var plant = Shown.Asteroid!.GetBuildingView(Shown.Base.GetBuildingByType(EntityType.PowerPlant)!.Id)!;
        var next = plant.GetNextConfig(ProcessType.UPGRADE)!;

        panel.TangleToBuilding(plant, isConstruction: false, isUpgrade: true);
        // Single also proves that the plant's only listed buff gets one row holding both values,
        // not one row for each level.
        var upgrade = Assert.Single(Lines());
        Assert.Equal((EnergyOf(plant.GetCurrentConfig!), EnergyOf(next)), upgrade);
        Assert.Equal($"{next.WorkersConsumption}", panel._workersConsumption._futureValue.Text);

        // For a construction the plant's current value moves to the future column, and the present
        // one stays empty.
        panel.TangleToBuilding(plant, isConstruction: true, isUpgrade: false);
        Assert.Equal([("", upgrade.Now)], Lines());

        // A bare level config has no next level to compare with, so its value stands in the
        // present column alone.
        panel.TangleToBuildingConfig(next);
        Assert.Equal([(upgrade.Later, "")], Lines());

        List<(string Now, string Later)> Lines() =>
            [
                .. panel
                    .SceneObject.GetAllInChildren<BuffUIPanel>()
                    .Select(line => (line._currentValue.Text, line._futureValue.Text)),
            ];

        // Single throws unless the level has exactly one ENERGY_GENERATION buff, so the expected
        // text cannot come from an ambiguous choice.
        static string EnergyOf(BuildingLevelConfig level) =>
            $"+{level.GetBuffConfigsCopy().Single(buff => buff.Name == "ENERGY_GENERATION").Addition}";
    }

    /// <summary>
    /// Bomber 3 and Hell 4 are both shells, so a category observer shows 7, while the 50 minerals
    /// stay out of that sum.
    /// </summary>
    [SharedGameFact]
    public void Amount_observers_show_a_kind_or_a_category_and_nothing_without_a_bag()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var bag = new EntityContainer();
        bag.Add(EntityType.Bomber, 3);
        bag.Add(EntityType.Hell, 4);
        bag.Add(EntityType.Minerals, 50);
        EntityAmountObserverBehaviour[] observers =
        [
            Label().SceneObject.Add<EntityObserverBehaviour>(added => added._type = EntityType.Bomber),
            Label().SceneObject.Add<EntityCategoryObserverBehaviour>(added => added._category = EntityCategory.Shell),
            Label().SceneObject.Add<RobbedResourceObserverBehaviour>(added => added._type = EntityType.Minerals),
            Label()
                .SceneObject.Add<RobbedResourceObserverBehaviour>(added =>
                    (added._isCategory, added._category) = (true, EntityCategory.Shell)
                ),
        ];

        Assert.Equal(["3", "7", "50", "7"], TextsFor(bag));
        // The observers still hold the texts of the bag here, so a null container has to clear
        // them and not merely be skipped.
        Assert.Equal(["", "", "", ""], TextsFor(null));

        List<string> TextsFor(EntityContainer? container)
        {
            foreach (var observer in observers)
                observer.DataChanged(observer.Key, container);
            return [.. observers.Select(observer => observer.SceneObject.Get<LabelWidget>()!.Text)];
        }
    }

    /// <summary>
    /// Without a parent the label becomes the root of its own scene object, which suits an observer
    /// added beside it.
    /// </summary>
    static LabelWidget Label(SceneObject? parent = null)
    {
        var label = new SceneObject().Add<LabelWidget>();
        label.Transform.SetParent(parent?.Transform);
        return label;
    }

    static BuffUIPanel Line()
    {
        var root = new SceneObject();
        return root.Add<BuffUIPanel>(line =>
            (line._description, line._currentValue, line._futureValue) = (Label(root), Label(root), Label(root))
        );
    }
}
