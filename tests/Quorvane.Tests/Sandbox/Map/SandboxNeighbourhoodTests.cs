/*
 * Plays fresh accounts and checks what surrounds them: the radar, letters, espionage, the rating
 * and the rival each is given. The tests act as a player through a WireClient's commands, and use
 * the server's With to read or set the state of the player it names. Where something takes time, a
 * test advances the rig's clock and then sends a request before it looks at the outcome. Every
 * test has its own rig, because xUnit builds a new instance of the class for each, so no account
 * or clock carries over.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A fresh account lives among neighbours: the sandbox's own players, aliens and empty asteroids in its radar, and the
/// other real players near by, whom it can write to, spy on and be spied on by.
/// </summary>
public sealed class SandboxNeighbourhoodTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    int MainBaseOf(string name) => _rig.Server.With(name, turn => turn.MainBase.Id);

    /// <summary>
    /// The name must be that of the client's own player, since the base asked about is looked up by
    /// it. The items of all sectors come back in one flat list, so a caller can't tell which sector
    /// an item was in.
    /// </summary>
    List<JsonNode> RadarItems(WireClient client, string name) =>
        [
            .. client.Ask(Cmd.RadarGetDynamicContent, new { baseId = MainBaseOf(name) })["data"]!
                .AsArray()
                .SelectMany(sector => sector!["items"]!.AsArray())
                .Select(item => item!),
        ];

    /// <summary>
    /// Filters by type before reading the name, so only asteroids held by a player count. The names
    /// come as the radar writes them, in capitals: the login "bob" is found as "BOB".
    /// </summary>
    static IEnumerable<string> PlayersIn(List<JsonNode> items) =>
        items.Where(item => (int)item["type"]! == Cloud.UserAsteroid).Select(item => (string)item["username"]!);

    [Fact]
    public void A_fresh_account_finds_the_sandbox_s_players_aliens_and_empty_asteroids_in_its_own_sectors_and_they_are_real_players()
    {
        var ada = _rig.Play("ada");
        int home = MainBaseOf("ada");
        int sectors = _rig.Server.With("ada", turn => Radars.SectorCount(turn, home));
        var data = ada.Ask(Cmd.RadarGetDynamicContent, new { baseId = home })["data"]!.AsArray();
        // The ids of a base's sectors run on from SectorId(home, 0), so subtracting that leaves
        // the sector's index. With 6 sectors the index may be 0 to 5, and an id belonging to
        // another base's range falls outside.
        Assert.All(
            data,
            sector => Assert.InRange((long)sector!["sectorId"]! - Radars.SectorId(home, 0), 0, sectors - 1)
        );
        var items = RadarItems(ada, "ada");
        // Distinct and Order reduce the items to a sorted list of kinds, so the test fails when
        // one of these four is missing and also when a fifth turns up.
        Assert.Equal(
            [Cloud.EmptyAsteroid, Cloud.UserAsteroid, Cloud.AlienAsteroid, 4],
            items.Select(item => (int)item["type"]!).Distinct().Order()
        );
        var players = PlayersIn(items).ToList();
        Assert.Contains("VEGA", players);
        Assert.Contains(Chat.Partner, players);

        // Each of them is a player with a base where the radar sees it, who may be found and looked at.
        var vega = items.First(item => (string?)item["username"] == "VEGA")["base"]!;
        // Vega's own turn is reached through Ada's transaction, so the radar is compared with
        // where the base really stands and not with another copy of the radar's data.
        var (lng, lat) = _rig.Server.With(
            "ada",
            turn =>
                (
                    turn.Transaction.TurnOf("VEGA")!.MainBase.Longitude,
                    turn.Transaction.TurnOf("VEGA")!.MainBase.Latitude
                )
        );
        Assert.Equal((lng, lat), ((double)vega["location"]!["lng"]!, (double)vega["location"]!["lat"]!));
        Assert.True((bool)vega["starbase"]!["enabled"]!);
        Assert.Null(ada.ErrorOf(Cmd.ProfileGetOtherProfile, new { interactingUserName = "VEGA" }));
        var rows = ada.Ask(Cmd.GetRatingRange, new { startPosition = 0, count = 50 })["ratingRows"]!.AsArray();
        // A row fails only when both coordinates are zero; a zero in one of them is a valid place.
        Assert.All(rows, row => Assert.False((double)row!["lng"]! == 0 && (double)row["lat"]! == 0));
        // IsType fails when the data is no array, so the count of 0 can't come from a missing
        // list.
        Assert.Equal(
            0,
            Assert
                .IsType<JsonArray>(ada.Ask(Cmd.OortGetData)["data"])
                .Count(player => (string)player!["username"]! == "ADA")
        );
    }

    [Fact]
    public void A_letter_to_a_sandbox_player_of_the_radar_is_answered()
    {
        var ada = _rig.Play("ada");
        Assert.Null(
            ada.ErrorOf(
                Cmd.InternalMailSend,
                new
                {
                    interactingUserName = "VEGA",
                    text = "Shall we trade?",
                    theme = "Theme",
                    copyToClan = false,
                    copyToUnion = false,
                }
            )
        );
        // The answer isn't expected at once: a minute passes and a heartbeat goes to the server
        // before the letters are read. Only the box and the sender are checked, not the text.
        _rig.Time.Advance(TimeSpan.FromMinutes(1));
        ada.Ask(Cmd.Heartbeat);
        Assert.Contains(
            _rig.Server.With(
                "ada",
                turn => turn.State<MailState>().Letters.ConvertAll(letter => (letter.Box, letter.Username))
            ),
            letter => letter == (0, "VEGA")
        );
    }

    [Fact]
    public void Two_fresh_accounts_see_each_other_and_spies_sent_from_one_land_on_the_other_who_is_told()
    {
        var ada = _rig.Play("ada");
        var bob = _rig.Play("bob");
        // Both have logged in before either radar is read, so the first to arrive must also see
        // the one who came after him.
        Assert.Contains("BOB", PlayersIn(RadarItems(ada, "ada")));
        Assert.Contains("ADA", PlayersIn(RadarItems(bob, "bob")));
        Assert.Contains(ada.Ask(Cmd.OortGetData)["data"]!.AsArray(), player => (string)player!["username"]! == "BOB");

        int adaHome = MainBaseOf("ada"),
            bobHome = MainBaseOf("bob");
        // The mission below sends three spies from this base, so they have to be in its stock
        // first.
        _rig.Server.With("ada", turn => turn.Estate.Add(turn, "SPY", 3, adaHome));
        var sent = ada.Ask(
            Cmd.MissionCreateEspionage,
            new
            {
                baseId = adaHome,
                spies = 3,
                accelerated = false,
                destination = new { username = "BOB", baseId = bobHome },
            }
        );
        Assert.Null((string?)sent["error"]);
        long arrival = (long)sent["data"]!["nextUpdateDate"]!;
        // Advances by the time left until arrival and one second more: an arrival 60,000 ms ahead
        // gives 61,000 ms.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(arrival - _rig.Time.GetUtcNow().ToUnixTimeMilliseconds() + 1000));
        // Ada's request comes first, now that her spies are due, and Bob's heartbeat follows, so
        // that his pushes are read only after the arrival could be dealt with.
        ada.Ask(Cmd.MissionGetAll);
        bob.Ask(Cmd.Heartbeat);

        // Single makes a second notice of the same espionage fail the test as surely as none at
        // all.
        var told = bob
            .Pushes.Where(push => (int)push["cmd"]! == (int)Cmd.EventNotification)
            .Select(push => push["data"]!)
            .Single(record => (int)record["type"]! == 31);
        Assert.Equal(("ADA", 3), ((string)told["username"]!, (int)told["battleLog"]!["spies"]!));
        // The one espionage shows on both sides: as an aggression for Bob and as Ada's only war,
        // against him.
        var aggression = bob.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!["aggressions"]!.AsArray();
        Assert.NotEmpty(aggression);
        var war = ada.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!["wars"]!.AsArray().Single()!;
        Assert.Equal("BOB", (string)war["playerName"]!);
    }

    [Fact]
    public void An_older_save_s_record_of_another_real_player_gives_way_to_where_he_stands_now()
    {
        // Both accounts must exist before their states are changed below. Ada's link is closed and
        // she logs in again after the changes, so what she reads then reflects them.
        _rig.Play("ada").Dispose();
        _rig.Play("bob").Dispose();
        // Older saves kept a record of each real player placed later, where he stood then.
        _rig.Server.With(
            "ada",
            turn =>
                turn.State<CloudState>()
                    .Neighbours.Add(new(Cloud.UserAsteroid, "BOB", MainBaseOf("bob"), "", 1, 0, 0) { Cannons = 1 })
        );
        var moved = _rig.Server.With(
            "bob",
            turn =>
            {
                // The assignment's value is the new place, so the test gets back exactly what was
                // stored and can compare the coordinates for equality.
                var home = Estate.Of(turn)[0];
                return home.Place = new Place(home.Place.Lng + 1.078, home.Place.Lat);
            }
        );

        var ada = _rig.Play("ada");
        // Single matters here: if the old record were shown beside Bob's present base, the radar
        // would hold two items under his name.
        var bob = Assert.Single(RadarItems(ada, "ada"), item => (string?)item["username"] == "BOB")["base"]!;
        Assert.Equal(moved.Lng, (double)bob["location"]!["lng"]!);
        // The rating stands him there too, not where he was when he last logged in.
        var row = ada.Ask(Cmd.GetPointedUserInRating, new { name = "BOB", count = 50 })["ratingRows"]!
            .AsArray()
            .Single(row => (string)row!["name"]! == "BOB")!;
        Assert.Equal((moved.Lng, moved.Lat), ((double)row["lng"]!, (double)row["lat"]!));
        // The record must be gone from Ada's saved state as well, not merely left out of her
        // radar.
        Assert.DoesNotContain(
            _rig.Server.With("ada", turn => turn.State<CloudState>().Neighbours),
            item => item.Owner == "BOB"
        );
    }

    [Fact]
    public void A_real_player_whom_one_spies_on_is_never_taken_for_the_sandbox_s_rival()
    {
        _rig.Play("ada");
        _rig.Play("bob");
        var (rival, simulated) = _rig.Server.With(
            "ada",
            turn =>
            {
                // Once the record is cleared, Bob is the only one Ada has spied on, so a rival
                // chosen from it without asking whether he is simulated would be Bob.
                var spied = turn.State<DiplomacyState>().Spied;
                spied.Clear();
                spied[turn.Transaction.TurnOf("bob")!.Account.Id] = 1;
                var rival = Sandbox.Diplomacy.Rival(turn);
                return (rival.Account.Name, Chat.IsSimulated(rival.Account));
            }
        );
        Assert.NotEqual("BOB", rival.ToUpperInvariant());
        Assert.True(simulated);
    }

    /// <summary>The watch on a new rival takes an espionage slot unasked, so the player hears of it once, when it starts.</summary>
    [Fact]
    public void A_player_is_told_once_that_the_watch_on_his_new_rival_holds_an_espionage_slot_and_how_to_free_it()
    {
        _rig.Play("ada");
        var (rival, letters) = _rig.Server.With(
            "ada",
            turn =>
            {
                string name = Diplomacy.Rival(turn).Account.Name;
                // Asking a second time must find the same rival without another letter; the Single
                // below fails if one is sent for each call.
                Diplomacy.Rival(turn);
                return (
                    name,
                    turn.State<MailState>()
                        .Letters.Where(letter =>
                            letter.Username == Mail.Administration && letter.Text.Contains("espionage slot")
                        )
                        .ToList()
                );
            }
        );
        var letter = Assert.Single(letters);
        Assert.Contains(rival, letter.Text);
        Assert.Contains("evacuate them", letter.Text);
    }

    [Fact]
    public void Each_player_s_new_rival_bears_a_name_of_his_own_from_the_rivals_list()
    {
        // Keep fewer players here than there are names in Diplomacy.RivalNames: when those are
        // used up, rivals get numbered names, which the last assertion wouldn't find in the list.
        string[] players = ["ada", "bob", "cleo"];
        foreach (string player in players)
            _rig.Play(player);
        var upper = players
            .Select(player => _rig.Server.With(player, turn => Diplomacy.Rival(turn).Account.Name.ToUpperInvariant()))
            .ToList();
        // Two rivals with one name would leave fewer distinct names than players. Capitals are
        // compared throughout, so names differing only in case count as the same.
        Assert.Equal(players.Length, upper.Distinct().Count());
        Assert.All(
            upper,
            name => Assert.Contains(name, Diplomacy.RivalNames.Select(rival => rival.ToUpperInvariant()))
        );
    }

    [Fact]
    public void A_rival_who_turns_up_settles_in_the_radar_and_a_sandbox_player_in_a_battle_reads_as_himself()
    {
        var ada = _rig.Play("ada");
        // Asking for the rival is what brings him about, so this has to come before the radar is
        // read.
        string rival = _rig.Server.With("ada", turn => Diplomacy.Rival(turn).Account.Name);
        var seen = RadarItems(ada, "ada").Single(item => (string?)item["username"] == rival)["base"]!;
        var home = _rig.Server.With("ada", turn => turn.Transaction.TurnOf(rival)!.MainBase);
        Assert.Equal((home.Id, home.Longitude), ((int)seen["id"]!, (double)seen["location"]!["lng"]!));

        // The fight below takes the first general in Bob's list, so his account needs one from the
        // start; hence the developed account.
        _rig.Play("bob", developed: true);
        var result = _rig.Server.With(
            "bob",
            turn =>
            {
                var general = Generals.Of(turn)[0];
                var fight = FightMaking.Make(turn, "ARENA", general, [("RAIDER", "blue"), ("RAIDER", "red")]);
                // The ship's name carries both the general's name and, in brackets, the player's.
                // The result has to take "Vega [VEGA]" apart into the lord name "Vega" and the
                // username "VEGA", with no ship name.
                fight.Ships[1].Username = "Vega [VEGA]";
                // The winner is set by hand, so the fight can be closed and its result read
                // without being fought.
                fight.Winner = "blue";
                return FightEnding.Close(turn, fight)["data"]!.AsArray().Select(record => record!.AsObject()).ToList();
            }
        );
        var vega = result.Single(record => (string?)record["username"] == "VEGA");
        Assert.Equal(("Vega", null), ((string?)vega["lordName"], (string?)vega["shipName"]));
        // The other RAIDER keeps its ship name, which shows that the name is dropped only for the
        // ship that stands for a player.
        Assert.Contains(result, record => (string?)record["shipName"] == "RAIDER");
    }
}
