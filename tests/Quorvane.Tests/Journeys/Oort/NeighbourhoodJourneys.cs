using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A newcomer's first look at the cloud: his neighbours on the map, and what keeps his asteroid in its nebula.</summary>
public sealed class NeighbourhoodJourneys
{
    [IsolatedFact]
    public void A_newcomer_s_map_holds_the_sandbox_s_players_and_names_the_science_that_leaves_the_nebula()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);

        var owners = OortView2.Instance!.ShownEntities.Select(shown => shown.AsteroidModel?.OwnerName).ToList();
        Assert.Contains("VEGA", owners);
        Assert.Contains("NAVIR", owners);
        // His neighbours' coordinates read where their bases stand, as the rating and the missions name them.
        foreach (var asteroid in Neighbours())
            Assert.Equal(WhereItStands(game, asteroid), asteroid.Place?.ToFormattedString());
        game.ShouldShow(
            "Your asteroids are still in their nebula. Study Asteroid Drives to move them through the cloud."
        );
        // His starbase is on, and the window says nothing else.
        game.ShouldNotShow("The starbase is off: switch it on to manoeuvre.");
    }

    [IsolatedFact]
    public void Out_of_the_nebula_a_newcomer_s_radar_holds_his_neighbours_a_pirate_raid_flies_to_one_and_he_manoeuvres()
    {
        using var game = Game.Start();
        var radar = OpenTheRadarOutOfTheNebula(game, "pirateraid");
        game.ShouldNotShow("This base shows no radar");
        Assert.Contains(radar.sectors, sector => sector.containsItem(OortEntityType.ALIEN_ASTEROID));
        // His radar draws each neighbour at the centre of a sector, but the coordinates name where the base stands.
        game.WaitUntil(() => Neighbours().Any(asteroid => !Equals(asteroid.Coo, asteroid.Place)), "a drawn sector");
        foreach (var asteroid in Neighbours())
            Assert.Equal(WhereItStands(game, asteroid), asteroid.Place?.ToFormattedString());

        // With nobody at war with him, the pirates fall on one of the sandbox's players of his radar.
        game.Click("Pirate raid");
        var window = game.The<SendMissionWithCyborgsPopup>();
        game.Fill(window._cyborgsInput!, "2");
        game.Click("Send");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.getMissions.OfType<PirateMissionInfo>().Any(),
            "the pirate raid",
            10
        );
        string target = game.Server.With(
            Accounts.Newcomer.Name,
            turn => turn.State<Sandbox.MissionState>().SpyMissions.Single().Target
        );
        Assert.True(Sandbox.Neighbourhood.IsResident(target), target);

        // His switched-on starbase lets him manoeuvre his asteroid among them.
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        var movement = game.The<AsteroidMovementView>();
        game.Click("Manoeuvre");
        Assert.Equal(AsteroidMovementView.TabsEnum.PlanManeur, movement.SelectedTab);
        game.Fill(movement._angleInput!, "90");
        game.Click("Start manoeuvre");
        game.WaitUntil(() => PlayerModel.Current.Bases[0].Movement.CurrManeur != null, "the running manoeuvre");
    }

    [IsolatedFact]
    public void A_stranger_of_a_radar_sector_is_spied_on_from_the_sector_s_Spy_button()
    {
        using var game = Game.Start();
        var radar = OpenTheRadarOutOfTheNebula(game);
        var stranger = radar
            .sectors.SelectMany(sector => sector.items)
            .OfType<SectorWithBaseEntity>()
            .First(item => item.baseInfo.relationship?.getUserName == "NAVIR");

        // No relation knows his bases: the window is aimed at the one in the sector, and sends.
        OortUiController.Instance!.onEspionageEnemyClick(stranger);
        game.Settle();
        var window = game.The<SendSpiesPopUpObserver>();
        Assert.True(window.Data?.IsComplete, "the spies window has a base to aim at");
        Assert.Equal(stranger.baseInfo.name, window._destinationName!.Text);
        game.Click("Send");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.getMissions.OfType<EspionageMissionInfo>().Any(),
            "the spies on their way",
            10
        );
    }

    /// <summary>A newcomer who has left his nebula, with a few spies at home, at his radar's sectors.</summary>
    [IsolatedFact]
    public void A_newcomer_who_robs_one_of_the_sandbox_s_players_reads_that_player_and_no_alien_in_the_battle_s_result()
    {
        using var game = Game.Start();
        // His captain flies on microchips, which a newcomer may already have spent.
        var radar = OpenTheRadarOutOfTheNebula(game, turn => turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id));
        var vega = radar
            .sectors.SelectMany(sector => sector.items)
            .OfType<SectorWithBaseEntity>()
            .First(item => item.baseInfo.relationship?.getUserName == "VEGA");
        OortUiController.Instance!.onAttackEnemyClick(vega);
        game.Settle();
        game.The<SendMissionWithCaptainsPopup>();
        game.Click("Send");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        // VEGA is of his own fraction, and the game asks before the attack that brings a penalty.
        game.Click("Yes");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.getMissions.OfType<RobberyMissionInfo>().Any(),
            "the robbery"
        );
        var sent = PlayerModel.Current.Missions!.getMissions.OfType<RobberyMissionInfo>().First();
        game.Advance(TimeSpan.FromMilliseconds(sent.travellingTime + 2000));
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(sent.id) == true,
            "the robbery's waiting battle"
        );
        game.Click(WaitingMissionBattlesView.Instance!._items[sent.id]);
        game.Settle();
        game.Click("Let the AI fight");
        game.Settle();
        game.Advance(TimeSpan.FromSeconds(60));
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                foreach (var fight in Sandbox.Battles.Of(turn).Where(fight => fight.MissionId == sent.id))
                    fight.EndTime = Math.Min(fight.EndTime, turn.Now + 2000);
            }
        );
        game.Advance(seconds: 5);
        game.WaitUntil(() => game.Shows("All participants"), "the battle's result", 30);
        // The robbed player's defence reads as his, not as aliens.
        game.Click("All participants");
        game.Settle();
        game.ShouldShow("VEGA");
        game.ShouldShow("Raider");
        game.ShouldNotShow("Alien");
        // They read as captains of his, by the kind that holds a base: no untranslated kind.
        game.ShouldShow("Raider Defender");
        game.ShouldNotShow("_TITLE");
    }

    /// <summary>Other players' asteroids that the map shows.</summary>
    static List<OortAsteroidModel> Neighbours() =>
        [
            .. (OortView2.Instance?.ShownEntities ?? [])
                .Select(shown => shown.AsteroidModel)
                .OfType<OortAsteroidModel>()
                .Where(asteroid =>
                    asteroid.Type != OortEntityType.ALIEN_ASTEROID
                    && asteroid.OwnerName.Length > 0
                    && asteroid.OwnerName != PlayerModel.CurrPlayerName
                ),
        ];

    /// <summary>A base's coordinates as the sandbox keeps its place.</summary>
    internal static string WhereItStands(Game game, OortAsteroidModel asteroid) =>
        game.Server.With(
            asteroid.OwnerName,
            turn =>
                turn.Estate.Bases(turn).First(own => own.Id == asteroid.AsteroidId) is var home
                    ? OortLocationModel.GetFormattedLocationString((float)home.Longitude, (float)home.Latitude)
                    : ""
        );

    static RadarInfo OpenTheRadarOutOfTheNebula(Game game, params string[] sciences) =>
        OpenTheRadarOutOfTheNebula(game, _ => { }, sciences);

    static RadarInfo OpenTheRadarOutOfTheNebula(Game game, Action<Sandbox.Turn> prepare, params string[] sciences)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                foreach (string science in sciences.Prepend("navigation"))
                    Sandbox.Sciences.Grant(turn, science, 1);
                turn.Estate.Add(turn, "SPY", 4, turn.MainBase.Id);
                prepare(turn);
            }
        );
        game.LogIn(Accounts.Newcomer);
        RadarSteps.OpenSectors(game);
        var radar = OortModel.Instance!.currentRadar!;
        game.WaitUntil(
            () => radar.sectors.Any(sector => sector.containsItem(OortEntityType.NEUTRAL_ASTEROID)),
            "the neighbours",
            10
        );
        return radar;
    }
}
