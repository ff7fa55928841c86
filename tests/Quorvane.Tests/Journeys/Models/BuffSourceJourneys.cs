/*
 * Checks that the client works out buffs just as the server does, for buildings, cards, skills,
 * services, asteroids, fractions, quests, clans, sciences and sabotage. A test reads a live value,
 * causes a change on the server, in the client or in both, and reads it again. After is the core:
 * it takes the value the client reached by itself, syncs, and demands that nothing moved.
 * ComesAndGoes builds on it to show that a source raises a value and that its end restores it. The
 * helpers work on the game in _game, which each test sets first.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;
using static Quorvane.Client.Base.BuildingModificationConveyorController;
using AsteroidType = Quorvane.Sandbox.AsteroidType;

namespace Quorvane.Tests;

/// <summary>Every source of buffs moves a real value, and a sync finds nothing to correct.</summary>
public class BuffSourceJourneys
{
    /// <summary>
    /// In milliseconds. It must be long enough for After to settle and sync while the buff still
    /// lives.
    /// </summary>
    const int ShortLife = 10_000;

    Game _game = null!;

    /// <summary>
    /// These three are looked up at each use, so a lambda such as () =&gt; Home.ScienceGeneration
    /// reads the model that is current when it runs, also after a sync.
    /// </summary>
    static PlayerModel Me => PlayerModel.Current;
    static IReadonlyBaseModel Home => Me.Bases[0];
    static LordInfo General => Me.OwnLords[0];

    [IsolatedFact]
    public void A_building_counts_from_its_upgrade_and_not_while_it_is_paused()
    {
        using var game = _game = Game.StartLoggedIn(Accounts.Newcomer);
        var mine = Home.GetBuildingByType(EntityType.Mine)!;
        var first = Home.MineralsIncomePerHour;
        void Switch(bool on) => ManualPausingController.SendPauseResumeBuilding(Home.Id, mine.Id, Me.Id, on, null);

        SendUpgradeBuilding(mine.Id, Home.Id, Me.Id, null);
        game.WaitUntil(() => mine.Level == 2, "the upgrade", seconds: 60);
        var upgraded = Home.MineralsIncomePerHour;
        Assert.True(upgraded > first);
        // A change that does nothing leaves only the sync: the upgraded income must already be
        // what the server says.
        Assert.Equal(upgraded, After(() => { }, () => Home.MineralsIncomePerHour));

        // Lower than even the first level gave, so a pause takes away the mine's whole share and
        // not just the gain of the upgrade.
        Assert.True(After(() => Switch(on: false), () => Home.MineralsIncomePerHour) < first);
        Assert.Equal(upgraded, After(() => Switch(on: true), () => Home.MineralsIncomePerHour));
    }

    [IsolatedFact]
    public void Cards_and_skills_add_and_withdraw_their_buffs()
    {
        using var game = _game = Game.StartLoggedIn(Accounts.Newcomer);
        // The general is made on the server, so the sync is needed before General can find one in
        // the client.
        OnServer(turn => Generals.Recruit(turn, "WARRIOR", "Oda Renn"));
        game.Sync();

        ComesAndGoes<CardDescriptor>(
            () => General.ship.minibotLimit,
            () =>
            {
                // A general's card reaches the client by a push of that general, the base's card
                // below by a full sync.
                OnServer(turn => Generals.Of(turn)[0].Cards.Add(Fleeting(turn, CardKind.IMPROVE, "HULL_PLATING")));
                game.PushGeneral();
            },
            OutliveIt
        );
        ComesAndGoes<CardDescriptor>(
            () => Home.ScienceGeneration,
            () =>
                Synced(turn =>
                    Starbases.Of(turn, turn.MainBase.Id).Cards.Add(Fleeting(turn, CardKind.OFFICER, "PROFESSOR"))
                ),
            OutliveIt
        );
        ComesAndGoes<LordDescriptor>(
            () => Home.MineralsIncomePerHour,
            () =>
            {
                // The skill is set on the server and learned in the client separately; the sync
                // inside After then shows whether the two agree.
                OnServer(turn => Generals.Of(turn)[0].Skills["LEADERSHIP"] = new() { ["PROSPECTING"] = 1 });
                General.LearnSkill(General.GetSkill(TreeSkillCategory.LEADERSHIP, "PROSPECTING"));
            },
            () => Synced(turn => Generals.Of(turn)[0].Skills.Remove("LEADERSHIP"))
        );
    }

    [IsolatedFact]
    public void Services_asteroids_fractions_quests_and_clans_add_and_withdraw_their_buffs()
    {
        using var game = _game = Game.StartLoggedIn(Accounts.Newcomer);

        ComesAndGoes<PremiumServiceDescriptor>(
            () => Home.EnergyGeneration,
            () => Pushed(turn => PremiumServices.Grant(turn, "POWER_PLANT_ACCELERATION", ShortLife)),
            OutliveIt
        );
        ComesAndGoes<AsteroidDescriptor>(
            () => Home.MineralsIncomePerHour,
            () =>
            {
                // The purse is filled and synced first, so that both sides know of the DEUTERIUM
                // when the client asks for the new type.
                Synced(turn => turn.State<EstateState>().Purse["DEUTERIUM"] = 10_000);
                BaseClient.ChangeAsteroidType(Home.Id, BaseType.MAIN_PREMIUM_1);
            },
            () => Synced(turn => Estate.Of(turn)[0].Type = AsteroidType.MAIN_DEFAULT)
        );
        // There is no step back to having no fraction: joining DRIFTERS withdraws what LANTERN
        // gave, and the value must return to where it began.
        ComesAndGoes<FractionDescriptor>(() => Home.ScienceGeneration, () => Join("LANTERN"), () => Join("DRIFTERS"));
        ComesAndGoes<QuestDescriptor>(
            () => Home.ScienceGeneration,
            () => Pushed(turn => Quests.Start(turn, Quests.FirstResearch)),
            () => Pushed(turn => Quests.Complete(turn, Quests.FirstResearch))
        );

        // A value built just for this test, 10 before buffs, registered under the path that the
        // clan skill raises.
        var seats = new BuffableInt(10, "/CLAN/MAX_MEMBERS/", Me.Id, new PredicatesCollection());
        ComesAndGoes<ClanSkillDescriptor>(
            () => seats.Value,
            () => ChangeClan(turn => turn.Feature<Clans>().Develop(turn)),
            () => ChangeClan(turn => Clans.Of(turn)!.Skills.Clear())
        );
    }

    [IsolatedFact]
    public void A_science_counts_from_its_activation_and_each_level_withdraws_the_last_and_may_raise_the_guild()
    {
        using var game = _game = Game.StartLoggedIn(Accounts.Newcomer);
        Synced(turn => turn.State<EstateState>().Purse["DEUTERIUM"] = 10_000);
        var plain = Home.MineralsIncomePerHour;

        foreach (var level in new[] { 1, 2 })
        {
            var before = Home.MineralsIncomePerHour;
            ScienceService.SendLearnScience("mining");
            game.Advance(TimeSpan.FromMinutes(20));
            // Twenty minutes are enough to learn the level, but learning alone must not move the
            // income; activation does.
            Assert.Equal(before, After(() => { }, () => Home.MineralsIncomePerHour));

            var activated = After(() => ScienceService.SendActivateScience("mining"), () => Home.MineralsIncomePerHour);
            // Measured against the income without the science: 1.1 times for level 1 and 1.2 times
            // for level 2. Were the first level's buff kept beside the second's, the factor would
            // be 1.3.
            Assert.Equal(plain * (1 + 0.1 * level), activated, tolerance: 1);
            // The guild is still 0 after level 1 and rises to 1 with level 2.
            Assert.Equal(level - 1, Me.Guild);
        }
    }

    [IsolatedFact]
    public void A_server_buff_names_its_source_and_ends_on_time_and_a_limit_caps_stacked_ones()
    {
        using var game = _game = Game.StartLoggedIn(Accounts.Newcomer);
        OnServer(turn => Generals.Recruit(turn, "WARRIOR", "Oda Renn"));
        game.Sync();
        var (research, resistance) = (Home.ScienceGeneration, General.ship.Resistance);
        var hardening = new Sandbox.Buff("/BASE_ID/*/LORD_ID/*/LORD_TYPE/*/SHIP_TYPE/*/RESISTANCE/", Addition: 40);

        game.Sabotage(new("/BASE_ID/*/RESEARCH_POINTS_GENERATION/", Multiplier: -0.5f), seconds: 10);
        // Sent twice on purpose: two additions of 40 would give at least 80 on an unharmed ship,
        // but the limit holds the resistance at 60.
        game.Sabotage(hardening, seconds: 10);
        game.Sabotage(hardening, seconds: 10);
        SyncCommand.SendUpdateBuffs();
        game.Settle();
        Assert.Equal(60, General.ship.Resistance);
        Assert.True(Home.ScienceGeneration < research);

        BuffableInfoPopupView.Show("/BASE_ID/*/RESEARCH_POINTS_GENERATION/");
        game.ShouldShow("Sabotage");
        game.ShouldShow("-50%");

        // The sabotage lasts 10 seconds and this passes 12, so both values must be back without
        // any request to lift it.
        OutliveIt();
        Assert.Equal((research, resistance), (Home.ScienceGeneration, General.ship.Resistance));
    }

    /// <summary>
    /// Copies an installed card and gives it the short lifetime, so that OutliveIt is all it takes
    /// to withdraw its buff.
    /// </summary>
    static Card Fleeting(Turn turn, CardKind kind, string name) =>
        Cards.MakeInstalled(turn, kind, name) with
        {
            Lifetime = ShortLife,
        };

    /// <summary>
    /// The start value is read before add runs, and the end must match it exactly. Looking for a
    /// buff of type TSource makes sure that the rise comes with the expected source. The type
    /// stands in the last comparison too, so a failure names the source.
    /// </summary>
    void ComesAndGoes<TSource>(Func<double> value, Action add, Action withdraw)
    {
        var before = value();
        Assert.True(After(add, value) > before, $"A {typeof(TSource).Name} did not raise {before}.");
        Assert.Contains(Me.Buffs.GetBuffs(), buff => buff.Descriptor is TSource);
        Assert.Equal((typeof(TSource), before), (typeof(TSource), After(withdraw, value)));
    }

    /// <summary>The value right after a change, which the next sync must leave as it is.</summary>
    double After(Action change, Func<double> value)
    {
        change();
        _game.Settle();
        // Read before the sync, so this is the client's own result. If the change has already
        // synced by itself, as with Synced, the comparison only shows that a second sync alters
        // nothing.
        var changed = value();
        _game.Sync();
        Assert.Equal(changed, value());
        return changed;
    }

    /// <summary>
    /// 12 seconds, two more than the lifetime, so the end is surely passed.
    /// </summary>
    void OutliveIt() => _game.Advance(TimeSpan.FromMilliseconds(ShortLife + 2000));

    /// <summary>
    /// Changes the server's state for the current player. The callers see to it that the client
    /// hears of it, by a sync, a push or a request.
    /// </summary>
    void OnServer(Action<Turn> change) => _game.Server.With(_game.Player.Name, change);

    void Synced(Action<Turn> change)
    {
        OnServer(change);
        _game.Sync();
    }

    /// <summary>An answer follows the pushes that were sent before it.</summary>
    void Pushed(Action<Turn> change)
    {
        OnServer(change);
        SyncCommand.SendUpdateUserStorage();
    }

    /// <summary>
    /// Both sides have to be told: the server's state is set directly, and the client starts its
    /// own change 100 ticks ahead of the server's clock. After settles before reading, which gives
    /// it time to happen.
    /// </summary>
    void Join(string fraction)
    {
        OnServer(turn => turn.State<FractionState>().Fraction = fraction);
        Me.Fraction!.StartChangeFraction(fraction, AppGlobalVariables.ServerTick + 100);
    }

    void ChangeClan(Action<Turn> change)
    {
        OnServer(change);
        // The clan is asked for by a request of its own, in addition to the sync.
        SyncCommand.SendUpdateClan();
        _game.Sync();
    }
}
