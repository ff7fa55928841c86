/*
 * Brings up one window or view for each shot, from the account that the game is logged in to.
 * Building shots go through Open, which finds an idle building by the root of its branch, and
 * OpenPage, which then clicks a page in the main building's window; the others show a popup, click
 * a control or visit another player. First and the fixed indexes throw when nothing matches, so
 * the account must own such buildings and have a union and a war.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Dev;

/// <summary>The panels of the building windows, the asteroid's windows and a visit.</summary>
static class BasePanelShots
{
    [Shot("overview")]
    static void Overview(Game game) => Open(game, EntityType.MainBuilding);

    [Shot("overview-production")]
    static void Production(Game game) => OpenPage(game, "Production");

    [Shot("overview-bonuses")]
    static void Bonuses(Game game) => OpenPage(game, "Bonuses");

    [Shot("overview-asteroid")]
    static void AsteroidPage(Game game) => OpenPage(game, "Asteroid");

    [Shot("panel-power")]
    static void Power(Game game) => Open(game, EntityType.PowerPlant);

    [Shot("panel-mine")]
    static void Mine(Game game) => Open(game, EntityType.Mine);

    [Shot("panel-warehouse")]
    static void Warehouse(Game game) => Open(game, EntityType.Warehouse);

    [Shot("panel-nano-warehouse")]
    static void NanoWarehouse(Game game) => Open(game, EntityType.MinibotsWarehouse);

    [Shot("panel-laboratory")]
    static void Laboratory(Game game) => Open(game, EntityType.Laboratory);

    [Shot("panel-academy")]
    static void Academy(Game game) => Open(game, EntityType.Academy);

    [Shot("panel-weapon-support")]
    static void WeaponSupport(Game game) => Open(game, EntityType.WeaponProductionSupport);

    [Shot("panel-starbase-support")]
    static void StarbaseSupport(Game game) => Open(game, EntityType.StarbaseSupport);

    [Shot("asteroid")]
    static void Asteroid(Game game) => AsteroidPopup.Show();

    /// <summary>
    /// The popup is named by a path in a string, so the compiler does not notice when that path
    /// changes.
    /// </summary>
    [Shot("asteroid-rename")]
    static void Rename(Game game) => PopUpController.Instance.showPopUp("Base/ChangeAsteroidNamePopup");

    [Shot("asteroid-list", Alone = true)]
    static void List(Game game) => game.Click("Other asteroids");

    [Shot("asteroid-secondary", Alone = true)]
    static void Secondary(Game game)
    {
        // The switch comes first, with a Settle after it, so that the popup opens once the other
        // asteroid is the shown one.
        BaseView2.ShownBaseInd = 1;
        game.Settle();
        AsteroidPopup.Show();
    }

    [Shot("visit-ally", Alone = true)]
    static void Ally(Game game) => game.Visit(DiplomacyService.instance.unions[0]);

    [Shot("visit-rival", Alone = true)]
    static void Rival(Game game) => game.Visit(DiplomacyService.instance.wars[0]);

    /// <summary>A rival whose stores stand empty: the raid's list says there is nothing to take.</summary>
    [Shot("visit-rival-bare", Alone = true)]
    static void BareRival(Game game)
    {
        // The same rival as in visit-rival. His stock is cleared on the server before the visit
        // begins, so that the visit starts from empty stores.
        var rival = DiplomacyService.instance.wars[0];
        game.Server.With(rival.userName, turn => Sandbox.Estate.Of(turn).ForEach(asteroid => asteroid.Stock.Clear()));
        game.Visit(rival);
    }

    /// <summary>Opens the window of a finished building of a kind, or of one of its branches.</summary>
    static void Open(Game game, EntityType kind) =>
        BuildingPopup.Show(
            BaseView2
                .ShownBase!.Buildings.First(building =>
                    building.BuildingBranchRootType == kind && building.CurrProcessConveyor is null
                )
                .Id
        );

    /// <summary>
    /// Click looks for the page by shown text or object name, so a relabelled page needs its shot
    /// changed too.
    /// </summary>
    static void OpenPage(Game game, string page)
    {
        Open(game, EntityType.MainBuilding);
        game.Click(page);
    }
}
