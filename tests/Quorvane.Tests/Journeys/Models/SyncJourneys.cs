/*
 * Checks how the player's model keeps up with a sandbox server through the login, full syncs and
 * pushes. The tests change server state through game.OnServer or game.Server, have the client sync
 * or push it a command, and then compare the client's models, views and buffs with what was
 * served. Several also count requests, observers or notices, so that work done twice is caught
 * along with work left out. The helpers at the end supply the counts of buff observers, full syncs
 * and skill buffs.
 */
using System.Runtime.CompilerServices;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>How the player's model follows the server: at login, by syncs and by pushes.</summary>
public class SyncJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_login_shows_what_is_served_and_a_sync_takes_away_the_base_on_screen_and_a_general()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (names, deuterium) = game.OnServer(turn =>
            (Estate.Of(turn).ConvertAll(home => home.Name), turn.State<EstateState>().Purse["DEUTERIUM"])
        );
        Assert.Equal(names, Me.Bases.Select(home => home.Name));
        Assert.Equal(deuterium, Me.EntitiesCount(EntityType.Deuterium));
        game.ShouldShow(names[0]);
        game.ShouldShow("Orlan");

        var (capital, outpost, scholar) = (Me.Bases[0], Me.Bases[1], Me.OwnLords[1]);
        // The outpost is put on screen first, so that its removal forces the client to fall back
        // to the capital in both view and model.
        BaseModel.SelectBase(outpost.Id);
        game.Settle();
        game.OnServer(turn => Estate.Of(turn).RemoveAll(home => home.Id == outpost.Id));
        // The outpost's own squadron goes with it.
        List<long> gone =
        [
            scholar.Id,
            .. Me.OwnLords.Where(lord => lord.position.BaseId == outpost.Id).Select(lord => lord.Id),
        ];
        game.OnServer(turn => Generals.Of(turn).RemoveAll(general => gone.Contains(general.Id)));
        game.Sync();
        game.Settle();

        // Same, not Equal: the sync must keep the capital's existing object, since other code may
        // hold a reference to it.
        Assert.Same(capital, Assert.Single(Me.Bases));
        Assert.Equal([capital.Id], BasesService.instance.Bases.Keys);
        Assert.Equal((capital.Id, capital.Id), (BaseView2.ShownBaseId, BaseModel.ShownBaseModel.BaseId));
        Assert.Equal(capital.BuildingsCount, game.Asteroid.Buildings.Count());
        game.ShouldNotShow(outpost.Name);
        // Five generals logged in. The scholar, Ilya Quill, was removed by id and the two
        // stationed at the outpost went with it, which leaves these two.
        Assert.Equal(["Mara Voss", "Tamsin Hale"], Me.OwnLords.Select(general => general.name));
        Assert.DoesNotContain(
            Me.Buffs.GetBuffs(),
            buff =>
                buff.GetValueByMacrosPredicate(MacrosPredicate.BASE_ID) == outpost.Id
                || buff.GetValueByMacrosPredicate(MacrosPredicate.LORD_ID) == scholar.Id
        );
    }

    [IsolatedFact]
    public void A_due_time_sends_one_sync_and_syncs_leave_no_buffable_behind()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Sync();
        // The baselines are taken after a first sync, so whatever the login itself adds is not
        // counted.
        var (before, buffables) = (FullSyncs(game), Buffables());
        game.Sync();
        Assert.Equal(buffables, Buffables());

        game.Sabotage(new("/USER/CAPACITY/", Addition: -1), seconds: 10);
        game.Sync();
        game.Advance(seconds: 8);
        // Two full syncs since the baseline: the one before the buffable check and the one that
        // delivered the sabotage. Only 8 of its 10 seconds have passed, so it has caused none yet.
        Assert.Equal(before + 2, FullSyncs(game));
        // With the answer withheld, the sabotage's end stays unresolved on the client. The next 8
        // seconds pass that end, and exactly one more request may go out, not a repeated one.
        game.Server.Faults.Ignore(Cmd.LoadBasesData);
        game.Advance(seconds: 8);
        Assert.Equal(before + 3, FullSyncs(game));
    }

    [IsolatedFact]
    public void A_sync_answered_in_the_arena_brings_the_base_its_stock()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var home = Me.Bases[0];
        game.Click("Arena");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the arena", 60);
        // The assignment returns the new stock, so served is the figure after the increase.
        var served = game.OnServer(turn => Estate.Of(turn)[0].Stock["MINERALS"] += 1234);

        game.Sync();
        // The margin of 10 allows for a little growth in the stock. The increase of 1234 is far
        // larger, so a base that missed the sync falls below the range.
        Assert.InRange(home.EntitiesCountOnBase(EntityType.Minerals), served, served + 10);
        game.Click("Base");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Base && !Scene.IsSceneChanging, "the base", 60);
        Assert.InRange(home.EntitiesCountOnBase(EntityType.Minerals), served, served + 10);
    }

    [IsolatedFact]
    public void The_positions_of_the_bases_are_asked_for_once_when_an_hour_begins()
    {
        // Rounds the current time down to the hour, adds two hours and takes off 90 seconds. At
        // 10:20 UTC this gives 11:58:30, so the start is always in the future and 90 seconds short
        // of a full hour.
        var beforeTheHour = DateTimeOffset.FromUnixTimeSeconds(
            (DateTimeOffset.UtcNow.ToUnixTimeSeconds() / 3600 + 2) * 3600 - 90
        );
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new GameOptions { StartTime = beforeTheHour });
        int Requests() => game.Server.Received.Count(command => command.Body.ToJsonString().Contains("basesPosition"));

        // Thirty seconds stay short of the hour; the 90 that follow carry the clock beyond it.
        game.Advance(seconds: 30);
        Assert.Equal(0, Requests());
        game.Advance(seconds: 90);
        Assert.Equal(1, Requests());
    }

    [IsolatedFact]
    public void Pushes_refit_a_ship_move_a_base_and_bring_missions_once_even_after_the_model_was_rebuilt()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Kept to recognise the rebuilt model: the wait below ends only when the current player is
        // another object that already has bases.
        var first = Me;
        SyncCommand.SendUpdateEverything();
        game.WaitUntil(() => PlayerModel.CurrPlayer is { BasesCount: > 0 } player && player != first, "the new model");
        game.WaitForBase();
        var (general, home) = (Me.OwnLords[0], Me.Bases[0]);
        var notices = new NoticeCounter(general.CardsHolder);

        game.OnServer(turn => Generals.Of(turn)[0].Minibots = 3);
        game.PushGeneral();
        // One push must raise one notice; a second would mean that the change was applied or
        // announced twice.
        Assert.Equal((3, 1), (general.ship.minibotCurrent, notices.Count));

        var location = new { lng = 12.9, lat = -3.7 };
        game.Server.Push(
            "Orlan",
            Cmd.BasesLocationChangeNotification,
            new { data = new { baseId = home.Id, location } }
        );
        // The fractions are cut off towards zero: 12.9 becomes 12 and -3.7 becomes -3, where
        // rounding down would give -4.
        game.WaitUntil(() => home.Location is { Longitude: 12, Latitude: -3 }, "the base to move");
        Assert.Equal("X 12 Y -3", BasesService.instance.GetBaseInfo(home.Id)!.GetFormattedLocationInfo());

        // Cloned so that the node has no parent and can be put into another message; the new id
        // makes the client see a mission it does not have yet.
        var mission = game.OnServer(turn => StateSync.Describe(turn)["missions"]![0]!.DeepClone());
        mission["id"] = "automatic";
        game.Server.Push(
            "Orlan",
            Cmd.PremiumServiceNotificationAutoExplorationPerformed,
            new { missions = new[] { mission } }
        );
        game.WaitUntil(() => Me.Missions!.getMissionById("automatic") is not null, "the mission", seconds: 5);
    }

    [IsolatedFact]
    public void A_general_eats_starves_without_harming_the_other_and_recovers()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (veteran, scholar, home) = (Me.OwnLords[0], Me.OwnLords[1], Me.Bases[0]);
        var (health, skills, othersSkills) = (veteran.ship.minibotLimit, SkillBuffs(veteran), SkillBuffs(scholar));
        // Sets the server's stock and, if given, the veteran's appetite. With an appetite the
        // client learns of both by a sync; without one its own stock is changed directly, so it
        // must react without being told. Five seconds then let the generals eat.
        void Serve(int microchips, double? appetite = null)
        {
            game.Server.With(
                "Orlan",
                turn =>
                {
                    Estate.Of(turn)[0].Stock["MICROCHIP"] = microchips;
                    Generals.Of(turn)[0].Appetite = appetite ?? Generals.Of(turn)[0].Appetite;
                }
            );
            if (appetite is null)
                Me.ChangeEntitiesCount(EntityType.Microchip, microchips, home.Id);
            else
                game.Sync();
            game.Advance(seconds: 5);
        }

        // The last microchip is eaten, which empties the stock but leaves the veteran fed.
        Serve(microchips: 1, appetite: 0.99);
        Assert.Equal((0, false), (home.EntitiesCountOnBase(EntityType.Microchip), veteran.IsHungry));

        Serve(microchips: 0, appetite: 0.99);
        // The first pass checks what the client worked out by itself, the second what it holds
        // after a sync, so the two must agree.
        for (var pass = 0; pass < 2; pass++, game.Sync())
        {
            Assert.Equal((true, 0, othersSkills), (veteran.IsHungry, SkillBuffs(veteran), SkillBuffs(scholar)));
            // Guards the comparison above: were the scholar without skill buffs, an unchanged
            // count would prove nothing.
            Assert.True(othersSkills > 0 && veteran.ship.minibotLimit < health);
        }

        Serve(microchips: 5);
        for (var pass = 0; pass < 2; pass++, game.Sync())
        {
            Assert.Equal((false, skills, health), (veteran.IsHungry, SkillBuffs(veteran), veteran.ship.minibotLimit));
            // One of the five microchips is eaten on recovery, and the sync between the passes
            // must not show a different figure.
            Assert.Equal(4, home.EntitiesCountOnBase(EntityType.Microchip));
        }
    }

    static int Buffables() => ObserversOf(Me.Buffs).Count;

    /// <summary>
    /// Reads a non-public field without reflection. The name and type must match the field declared
    /// on Observable itself; after a rename this still compiles and fails only when called.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_observers")]
    static extern ref List<IObserver> ObserversOf(Observable model);

    /// <summary>
    /// A full sync is a load request whose list of requested entities is empty; requests that name
    /// entities are not counted.
    /// </summary>
    static int FullSyncs(Game game) =>
        game.Server.Received.Count(command =>
            command.Code == Cmd.LoadBasesData && command.Body["requestedEntities"]!.AsArray().Count == 0
        );

    static int SkillBuffs(LordInfo general) =>
        Me.Buffs.GetBuffs().Count(buff => buff.Descriptor is LordDescriptor source && source.LordId == general.Id);
}
