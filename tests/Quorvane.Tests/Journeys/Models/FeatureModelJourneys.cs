/*
 * Drives the client against a sandbox server and checks that its feature models (bases, cards,
 * generals, quests, science, clan, missions, events) agree with what the server holds. A test logs
 * an account in, acts through the client's controllers or changes server state with
 * game.Server.With, lets game time run, and compares. The client models are reached through
 * statics, so the steps of a test share them and their order matters. A relogin is used where a
 * value must be shown to survive on the server and not just in the client's own bookkeeping.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What the feature models hold after a login, and how they follow the server from there.</summary>
public class FeatureModelJourneys
{
    /// <summary>
    /// Looked up on every use, so after a logout or relogin it gives the model of that moment; a
    /// copy kept in a local would go stale.
    /// </summary>
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void The_developed_account_arrives_in_every_model_with_its_buffs()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);

        var starbase = Me.Bases[0].Starbase!;
        Assert.Equal(
            [(EntityType.Bazooka, 20), (EntityType.SuperBazooka, 12)],
            starbase.Cannons.Take(2).Select(cannon => (cannon.weaponType, cannon.quantity))
        );
        Assert.Equal(["ECHO_STONE", "PROFESSOR"], starbase.CardsHolder.Select(card => card.name).Order());
        // Bosses sit in the same collection as ordinary cards, so they are left out of this count
        // and checked by level on their own.
        Assert.Equal(6, Me.Cards.Count(card => card is not BossCardModel));
        Assert.Equal([1, 2], Me.Cards.GetBosses().Select(boss => boss.level).Order());
        // Compared as a sequence, so the order of the generals matters too; other journeys pick
        // generals by their index in this list.
        Assert.Equal(
            [
                ("Mara Voss", ShipType.FRIGATE),
                ("Ilya Quill", ShipType.PREMIUM_SCOUT),
                ("Tamsin Hale", ShipType.PREMIUM_SCOUT),
                ("Oren Tal", ShipType.USER_SHIP_0),
                ("Sable Rook", ShipType.USER_SHIP_0),
            ],
            Me.OwnLords.Select(general => (general.name, general.ship.shipType))
        );
        Assert.True(ScienceService.IsScienceStudied("mining", 3));
        Assert.Equal("navigation", ScienceService.StudiedScience);
        Assert.True(BaseModel.PremiumServices!.IsActive("MINE_ACCELERATION"));
        Assert.Equal(QuestStatus.Started, QuestsModel.Instance.GetQuestByName(Quests.FirstResearch, false)!.Status);
        Assert.NotNull(QuestsModel.Instance.GetArchievedQuest("Q_FIRST_MINE"));
        // Without a clan the tuple falls back to (null, 0, 0), so the test fails on a readable
        // mismatch and not on a null reference.
        Assert.Equal(
            ("ORLAN", 2, 15),
            ClansModel.Instance.CurrClan is { } clan
                ? (clan.LeaderName, clan.Members.Count, clan.MembersCapacity)
                : default
        );
        Assert.Equal("LANTERN", Me.Fraction!.Name);
        Assert.True(DiplomacyService.instance.HasUnionWithUser("LYRA"));
        Assert.True(Assert.Single(Me.Missions!.getMissions.OfType<CyborgsTransportationInfo>()).isInProgress);
        Assert.Equal(6, EventService.instance.Events.Count);
        Assert.NotEmpty(ShopModel2.Instance.GetLots(ProductCategory.IMPROVE, permanentLots: true));

        Type[] sources =
        [
            typeof(ScienceDescriptor),
            typeof(LordDescriptor),
            typeof(CardDescriptor),
            typeof(PremiumServiceDescriptor),
            typeof(FractionDescriptor),
            typeof(QuestDescriptor),
            typeof(ClanSkillDescriptor),
            typeof(TimedBuffsDescriptor),
        ];
        // Except leaves the listed descriptor types that no buff carries. Empty means that each of
        // them gave at least one buff; buffs from further sources do not fail the test. Types are
        // compared exactly, so a subclass would not count.
        Assert.Empty(sources.Except(Me.Buffs.GetBuffs().Select(buff => buff.Descriptor!.GetType())));
        // The client sums its own buffs while the server computes its own rate, so equality shows
        // that both apply the same bonuses.
        Assert.Equal(game.Server.With("Orlan", turn => turn.Estate.ResearchPerHour(turn)), Me.ResearchPoinsGeneration);
        Assert.All(Me.OwnLords, general => Assert.Equal(general.ship.minibotLimit, general.ship.minibotCurrent));
    }

    [IsolatedFact]
    public void A_research_ends_by_a_push_and_counts_once_it_is_paid_for()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The quest has to be running before the research is sent, because its completion by that
        // research is checked below.
        game.Server.With("Mira", turn => Quests.Start(turn, Quests.FirstResearch));
        string notice = "";
        // Keeps the text of the latest science notification; for a notification of another type
        // the cast gives null and the earlier text stays.
        NotificationManager.NotificationReceived += heard => notice = (heard as ScienceNotification)?.Message ?? notice;
        ScienceService.SendLearnScience("mining");

        game.WaitUntil(
            () => ScienceService.GetScience("mining")!.state == Client.Domain.ScienceState.COMPLETED,
            "the research",
            seconds: 90
        );
        game.Settle();
        // COMPLETED only means that the research time is over. The level counts as studied once it
        // has been activated, which the end of this journey checks.
        Assert.False(ScienceService.IsScienceStudied("mining", 1));
        // The level waits for its deuterium, and the notice of its end says so and where it is paid.
        Assert.Contains("once activated: press Activate", notice);
        Assert.Single(EventService.instance.Events);
        game.WaitUntil(() => AdvisorNotificationController.ShownNotification != null, "the laboratory's notice");
        Assert.EndsWith(
            "press Activate on its tile in the science window.",
            AdvisorNotificationController.ShownNotification!.Message,
            StringComparison.Ordinal
        );
        var quest = QuestsModel.Instance.GetQuestByName(Quests.FirstResearch, false)!;
        EventsQuestsView.Show(quest);
        game.Settle();
        Assert.Contains("comes into force once activated", game.The<EventsQuestsView>().QuestDetails.Description!.Text);
        // The quest is content with the finished research: it is completed although the level has
        // not been activated yet, and no quest buff is in the model at that point.
        Assert.Equal(QuestStatus.Completed, QuestsModel.Instance.GetQuestByName(Quests.FirstResearch, false)!.Status);
        Assert.DoesNotContain(Me.Buffs.GetBuffs(), buff => buff.Descriptor is QuestDescriptor);

        // Read after the research has ended, so the difference of 2 below is the price of the
        // activation alone.
        var deuterium = Me.EntitiesCount(EntityType.Deuterium);
        ScienceService.SendActivateScience("mining");
        game.Settle();
        Assert.Equal(deuterium - 2, Me.EntitiesCount(EntityType.Deuterium));
        // Paid for, the level is in force, and its event no longer asks for the activation.
        Assert.Equal(
            "The laboratories have finished Deep Mining, level 1.",
            EventsController.getEventItemDataByItem(EventService.instance.Events[0]).localizationInfo!.Description
        );
        // Logging in again reloads the model from the server. The level is still studied and the
        // stock still 2 lower, so the payment was taken there as well, and only once.
        game.Relogin();
        Assert.True(ScienceService.IsScienceStudied("mining", 1));
        Assert.Equal(deuterium - 2, Me.EntitiesCount(EntityType.Deuterium));
    }

    [IsolatedFact]
    public void A_mission_lands_its_pilots_when_its_time_has_come()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Taken before time moves on, as the baseline for the three pilots that the mission brings
        // to the second base.
        var pilots = Me.Bases[1].EntitiesCountOnBase(EntityType.Pilot);

        // The mission is still in progress at login; 52 minutes carry the clock past its end.
        game.Advance(TimeSpan.FromMinutes(52));

        Assert.True(Assert.Single(Me.Missions!.getMissions.OfType<CyborgsTransportationInfo>()).IsFinished);
        Assert.Equal(pilots + 3, Me.Bases[1].EntitiesCountOnBase(EntityType.Pilot));
    }

    [IsolatedFact]
    public void The_next_player_sees_nothing_of_the_last_and_each_push_arrives_once()
    {
        // The developed account fills the models with generals, cards, missions, events and a
        // clan, so anything that a logout failed to clear would show up in the empty checks below.
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.LogOut();
        Assert.Empty(PlayerModel.Players);
        game.Create(Accounts.Recruit);
        game.LogIn(Accounts.Recruit);

        Assert.Empty(Me.OwnLords);
        Assert.Empty(Me.Cards);
        Assert.Empty(Me.Missions!.getMissions);
        Assert.Empty(EventService.instance.Events);
        Assert.Empty(DiplomacyService.instance.unions);
        Assert.Empty(BaseModel.PremiumServices!.Services);
        Assert.Null(ClansModel.Instance.CurrClan);
        Assert.Equal(("", false), (ScienceService.StudiedScience, ScienceService.IsScienceStudied("mining", 1)));

        // Subscribed after the second login, so only the pushes made below are recorded. The
        // premium service handler adds the name of the service itself, the other two a fixed word.
        List<string> heard = [];
        EventService.OnEventReceived += _ => heard.Add("event");
        PremiumServicesModel.OnServiceBecomeActive += heard.Add;
        QuestsController.Instance.OnQuestAdded += _ => heard.Add("quest");
        game.Server.With(
            "Tamsyn",
            turn =>
            {
                EventLog.Announce(turn, (int)EventsType.UNION_OFFER, new { username = "ORLAN" });
                PremiumServices.Grant(turn, "SCIENCE_ACCELERATION", Spans.Day, turn.MainBase.Id);
                Quests.Start(turn, Quests.FirstResearch);
            }
        );
        // The quest is started last, so its arrival is the one to wait for. The list is read only
        // after Settle, so a second copy that trails in is counted too.
        game.WaitUntil(() => heard.Contains("quest"), "the pushes");
        game.Settle();

        // The whole list is compared, so a push heard twice fails. Sorting takes the order of
        // arrival out of the test; ordinal comparison puts capitals first, hence the service's
        // name before \"event\" and \"quest\".
        Assert.Equal(["SCIENCE_ACCELERATION", "event", "quest"], heard.Order(StringComparer.Ordinal));
        Assert.Equal(game.Server.With("Tamsyn", turn => turn.Estate.ResearchPerHour(turn)), Me.ResearchPoinsGeneration);
    }

    [IsolatedFact]
    public void A_hired_general_short_information_and_client_values_come_back_from_the_server()
    {
        using var game = Game.StartLoggedIn(Accounts.Recruit);
        PlayerShortInfoManager.PlayerShortModel? own = null;

        GeneralController.SendHireNewCaptain(EntityType.Navigator, "Oda Renn", null);
        QuestsController.Instance.SaveClientDataOnServer("seen", 7);
        PlayerShortInfoManager.Get("Tamsyn", info => own = info);
        // Gives the three requests time to be answered before the relogin replaces the session.
        game.Advance(seconds: 2);
        game.Relogin();

        // If the callback never ran, own is still null and the comparison fails with null against
        // the expected name.
        Assert.Equal("DRIFTERS", own?.Fraction);
        Assert.Equal(7, QuestsController.Instance.GetClientDataIntOnServer("seen"));
        Assert.Equal(("Oda Renn", EntityType.Navigator), (Assert.Single(Me.OwnLords).name, Me.OwnLords[0].type));
    }

    /// <summary>
    /// A warrior just hired reads his rocket's damage with his Rocketry skill at once, as every later window and the
    /// sandbox's blows do, not the bare rocket's until the next sync.
    /// </summary>
    [IsolatedFact]
    public void A_hired_warriors_rocket_reads_the_damage_his_skill_gives_it_at_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Recruit);
        GeneralController.SendHireNewCaptain(EntityType.Warrior, "Rook Ashby", null);
        game.WaitUntil(() => Me.OwnLords.Count == 1, "the hired warrior");
        game.Settle();
        // A recruit starts without generals, so the hired warrior is the first and only one.
        var rook = Me.OwnLords[0];
        // A local function and not a stored value, so the damage is worked out from the models
        // when the assertion runs, with no sync or relogin requested in between.
        string Damage() =>
            WeaponVisualizationConfig.GetWeaponProperty(
                EntityType.Bazooka,
                WeaponVisualizationConfig.ShellProperty.WEAPON_DAMAGE,
                rook.position.BaseId,
                rook.Id,
                false,
                Me.Id,
                null
            );

        Assert.Equal("17-23", Damage());
    }

    [IsolatedFact]
    public void A_starbase_takes_the_same_time_to_come_on_at_both_ends()
    {
        // Started without a login, because the starbase must be switched off on the server before
        // the client loads its state.
        using var game = Game.Start();
        game.Create(Accounts.Developed);
        game.Server.With("Orlan", turn => Starbases.Of(turn, turn.MainBase.Id).Enabled = false);
        game.LogIn(Accounts.Developed);

        StarbaseController.SendStarbaseSwitchState(Me.Bases[0].Id, Me.Id, enable: true, null);
        // The two steps bracket the delay: still off at both ends after 28 seconds, on at both
        // after 32. A client and server that disagreed by more than that gap would show as a mixed
        // pair.
        game.Advance(seconds: 28);
        Assert.Equal((false, false), BothEnds());
        game.Advance(seconds: 4);
        Assert.Equal((true, true), BothEnds());

        (bool, bool) BothEnds() =>
            (
                Me.Bases[0].Starbase!.Enabled,
                game.Server.With("Orlan", turn => Starbases.Of(turn, turn.MainBase.Id).Enabled)
            );
    }

    [IsolatedFact]
    public void The_requests_that_refresh_a_model_are_all_answered_in_a_form_that_it_reads()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var quest = QuestsModel.Instance.GetQuestByName(Quests.FirstResearch, false)!;
        var deuterium = Me.EntitiesCount(EntityType.Deuterium);
        // Collects one result from the diplomacy update and one from each of the three commands in
        // the loop, which makes the four values expected below. The other requests are judged by
        // the models they change.
        List<bool> answers = [];

        QuestsController.Instance.SendQuestViewedRequest([quest.Id]);
        QuestsController.Instance.SendCompleteNow(quest.Id, true);
        QuestsController.Instance.SendGetQuests();
        ScienceService.instance.loadScienceStorage();
        Me.Missions!.loadMissions();
        SyncCommand.SendUpdateClan();
        SyncCommand.SendUpdateFraction();
        DiplomacyService.instance.updateDiplomacy(answers.Add);
        foreach (
            var code in new[]
            {
                ServerCommand.ShopGet,
                ServerCommand.InternalMailGetStorage,
                ServerCommand.MissionEraseInteraction,
            }
        )
            NetworkCommandsProcessor.SendToServer(new CommandData(code), (Action<bool>)answers.Add);
        AppUtils.updateCash();
        game.Advance(seconds: 5);

        Assert.Equal([true, true, true, true], answers);
        // Fetched again by id, since the quest list was reloaded after the first lookup; a missing
        // quest does not match the pattern and fails as well.
        Assert.True(QuestsModel.Instance.GetQuestById(quest.Id) is { Viewed: true, Status: QuestStatus.Completed });
        // Completing the quest at once costs 10 deuterium, and the later refreshes must not bring
        // the old stock back.
        Assert.Equal(deuterium - 10, Me.EntitiesCount(EntityType.Deuterium));
    }
}
