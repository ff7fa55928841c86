/*
 * Opens the windows for choosing, ordering, upgrading and dismantling buildings on the base being
 * shown. Most methods pick a building through Find or Idle and hand its id to a window, while
 * OfferOf and Upgrade wrap the two windows opened most often. Some shots build on others: Order
 * continues from Factory, MainBuildingProduction from MainBuilding, and Locked from Factories on a
 * new account. Find throws when no building suits, so the logged-in account has to own one in the
 * state a shot asks for.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Dev;

/// <summary>The windows for building, upgrading and ordering products.</summary>
static class BuildingWindowShots
{
    [Shot("build-selection")]
    static void Selection(Game game) => UIConstructionWindow.Show();

    [Shot("build-selection-production")]
    static void Factories(Game game)
    {
        UIConstructionWindow.Show();
        // The window has to be laid out before its tab can be clicked by caption.
        game.Settle();
        game.Click("Production");
    }

    [Shot("build-offer")]
    static void Offer(Game game) => OfferOf(EntityType.Warehouse);

    [Shot("build-offer-factory")]
    static void FactoryOffer(Game game) => OfferOf(EntityType.RocketPlant);

    [Shot("build-selection-locked", FromLaunch = true)]
    static void Locked(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.LogIn(Accounts.Newcomer);
        // The same steps as for the established player; only the new account makes the difference.
        Factories(game);
    }

    /// <summary>A newcomer's market, which waits on the Command Centre's second level, with Build unlit.</summary>
    [Shot("build-offer-market-locked", FromLaunch = true)]
    static void LockedMarket(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.LogIn(Accounts.Newcomer);
        OfferOf(EntityType.Market);
    }

    [Shot("building-mine")]
    static void Mine(Game game) => BuildingPopup.Show(Idle(EntityType.Mine).Id);

    [Shot("building-warehouse")]
    static void Warehouse(Game game) => BuildingPopup.Show(Idle(EntityType.Warehouse).Id);

    [Shot("building-main")]
    static void MainBuilding(Game game) => BuildingPopup.Show(Shown.Base.MainBuilding!.Id);

    /// <summary>The command centre's crews, with the switches that send pilots and spies out by themselves.</summary>
    [Shot("building-main-production")]
    static void MainBuildingProduction(Game game)
    {
        MainBuilding(game);
        game.Settle();
        game.Click("PRODUCTION");
        game.Settle();
        // The wheel turns over a point given as shares of the display, so it keeps its place at
        // other sizes: on 1000 by 1000 it is (620, 550). The tab is settled first, so that its
        // list is there to scroll.
        game.TurnWheel(Display.Size * new Vector2(0.62f, 0.55f), -5);
        game.Settle();
    }

    /// <summary>
    /// Takes the first producing building with work on some conveyor and more than one conveyor in
    /// all: 1 assigned of 2 suits, while 0 of 3 or 1 of 1 does not.
    /// </summary>
    [Shot("building-factory")]
    static void Factory(Game game) =>
        BuildingPopup.Show(
            Find(building =>
                building is IReadonlyProducingBuildingModel { AssignedConveyorsCount: > 0, ConveyorsCount: > 1 }
            ).Id
        );

    [Shot("building-order")]
    static void Order(Game game)
    {
        Factory(game);
        game.Settle();
        game.Click("Order");
        game.Settle();
    }

    /// <summary>
    /// Asks for level 4 exactly and, unlike Idle, does not mind a process already running on the
    /// plant.
    /// </summary>
    [Shot("upgrade-power-plant")]
    static void UpgradePowerPlant(Game game) =>
        Upgrade(Find(building => building is { BuildingType: EntityType.PowerPlant, Level: 4 }));

    [Shot("upgrade-factory")]
    static void UpgradeFactory(Game game) => Upgrade(Idle(EntityType.RocketPlant));

    [Shot("upgrade-main")]
    static void UpgradeMain(Game game) => Upgrade(Shown.Base.MainBuilding!);

    [Shot("upgrade-starbase")]
    static void UpgradeStarbase(Game game) => Upgrade(Shown.Base.Starbase!);

    /// <summary>
    /// The pattern needs a conveyor that is present and not queued, so both idle buildings and
    /// those still waiting their turn are passed over.
    /// </summary>
    [Shot("upgrade-running")]
    static void Running(Game game) => Upgrade(Find(building => building.CurrProcessConveyor is { IsInQueue: false }));

    /// <summary>
    /// Compares BuildingType itself, since Idle's comparison of root types could return a plant
    /// that has not branched.
    /// </summary>
    [Shot("upgrade-branched-factory")]
    static void BranchedFactory(Game game) =>
        Upgrade(Find(building => building.BuildingType == EntityType.RocketPlant2));

    [Shot("upgrade-fork")]
    static void Fork(Game game) => Upgrade(Idle(EntityType.BomberPlant));

    [Shot("upgrade-branches")]
    static void Branches(Game game) => SelectBranchPopup.Show(Idle(EntityType.BomberPlant).Id, Shown.Base.Id);

    [Shot("upgrade-dismantling", Alone = true)]
    static void Dismantling(Game game)
    {
        // Found before the request and kept, because Idle passes over a building once it has a
        // process conveyor.
        var habitat = Idle(EntityType.Habitat);
        BuildingModificationConveyorController.SendSalvageBuilding(habitat.Id, habitat.BaseId, habitat.PlayerId);
        // The upgrade window is opened only when the model reports the salvage, so it shows the
        // dismantling and not the idle habitat.
        game.WaitUntil(() => habitat.CurrentProcessType == ProcessType.SALVAGE, "the dismantling to start");
        Upgrade(habitat);
    }

    /// <summary>
    /// The kind must have a building config, and the window must open; neither is checked here.
    /// </summary>
    static void OfferOf(EntityType kind) => UIBuildWindow.Show()!.Initialize(BuildingConfig.GetBuildingConfig(kind)!);

    static void Upgrade(IReadonlyBuildingModel building) => UpgradeBuildingView.Show(building.Id, building.BaseId);

    static IReadonlyBuildingModel Find(Func<IReadonlyBuildingModel, bool> suits) => Shown.Base.Buildings.First(suits);

    /// <summary>
    /// Matches on the branch's root type, so a building whose own type has changed by branching is
    /// still found under its root. Any process conveyor rules a building out, queued ones included.
    /// </summary>
    static IReadonlyBuildingModel Idle(EntityType kind) =>
        Find(building => building.BuildingBranchRootType == kind && building.CurrProcessConveyor is null);
}
