using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Quests on the sandbox: counted from the player's stock, finished, claimed, expired, and the staff's shortcut.</summary>
public sealed class SandboxQuestTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_quest_counts_the_stock_completes_when_reached_and_its_reward_is_credited_once()
    {
        var ada = _rig.Play("ada");
        int id = _rig.Server.With("ada", turn => QuestGoals.Begin(turn, "Q_STOCKPILE").Id);
        Assert.Equal(("2000", "5000", QuestStage.Started), Progress("ada", id));
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.ClaimCompletedQuestReward, new { id }));

        _rig.Server.With("ada", turn => turn.Estate.Add(turn, "MINERALS", 3500, turn.MainBase.Id));
        ada.Ask(Cmd.LoadBasesData);
        Assert.Equal(("5000", "5000", QuestStage.Completed), Progress("ada", id));
        Assert.Contains(ada.Pushes, push => PushedState(push, id) == QuestStage.Completed);

        var before = _rig.Server.With("ada", turn => (Chips(turn), PremiumServices.Of(turn).Count));
        Assert.Null(ada.ErrorOf(Cmd.ClaimCompletedQuestReward, new { id, baseId = BaseOf("ada") }));
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.ClaimCompletedQuestReward, new { id }));
        var after = _rig.Server.With("ada", turn => (Chips(turn), PremiumServices.Of(turn).Count));
        Assert.Equal((before.Item1 + 10, before.Item2 + 1), after);
        Assert.Equal(QuestStage.Claimed, Progress("ada", id).Stage);
    }

    /// <summary>
    /// The road's fights, the convoy escort, two trainings, a team battle and the first boss, then the rival's raid and
    /// the strike back at him, each spend up to a full hold of rockets: a new account's stock and the rockets that the
    /// road's quests give fill his captain's hold for every one of them, where two fights used to empty it.
    /// </summary>
    [Fact]
    public void The_rockets_that_a_new_account_holds_and_the_road_gives_fill_a_captain_s_hold_for_each_fight_it_asks()
    {
        _rig.Play("ada");
        var (stock, hold) = _rig.Server.With(
            "ada",
            turn =>
                (
                    turn.Estate.Count(turn, "BAZOOKA", turn.MainBase.Id),
                    Hangar.ShellLimit(turn, Generals.Recruit(turn, "WARRIOR", "Rook Ashby"))
                )
        );
        var quests = _rig.Server.World.Rules["configQuests"]["quests"]!;
        string[] road = ["T_FIRST_CAPTAIN", "Q_CONVOY_ESCORT", "MORE_ACTION", "Q_ARENA_TEAM", "Q_ARENA_BOSS"];
        long given = road.Sum(name => (long?)quests[name]!["rewardHolder"]!["reward"]!["countables"]?["BAZOOKA"] ?? 0);
        const int Fights = 7;
        Assert.True(stock + given >= Fights * hold, $"{stock} in stock and {given} given for {Fights} holds of {hold}");
    }

    [Fact]
    public void A_time_capped_quest_fails_at_its_end_and_another_player_s_quest_is_out_of_reach()
    {
        var ada = _rig.Play("ada");
        var bob = _rig.Play("bob");
        int id = _rig.Server.With("ada", turn => QuestGoals.Begin(turn, "Q_RUSH_ORDER").Id);
        Assert.Equal(Refusal.InvalidParameter, bob.ErrorOf(Cmd.FailQuestForMoney, new { id }));

        _rig.Time.Advance(TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1));
        ada.Ask(Cmd.LoadBasesData);
        Assert.Equal(QuestStage.Started, Progress("ada", id).Stage);
        _rig.Time.Advance(TimeSpan.FromSeconds(2));
        ada.Ask(Cmd.LoadBasesData);
        Assert.Equal(QuestStage.Failed, Progress("ada", id).Stage);
        Assert.Contains(ada.Pushes, push => PushedState(push, id) == QuestStage.Failed);
    }

    [Theory]
    [InlineData(Role.Configurator, Refusal.NotAllowed)]
    [InlineData(Role.GameMaster, null)]
    public void Only_a_game_master_may_set_a_quest_s_state(Role role, string? error)
    {
        _rig.Server.CreateAccount("staff", _rig.Password, "staff", role: role);
        var staff = _rig.Play("staff");
        int id = _rig.Server.With("staff", turn => QuestGoals.Begin(turn, "Q_NETWORK").Id);

        Assert.Equal(error, staff.ErrorOf(Cmd.SetQuestState, new { id, state = (int)QuestStage.Completed }));
        Assert.Equal(error == null ? QuestStage.Completed : QuestStage.Started, Progress("staff", id).Stage);
    }

    /// <summary>
    /// The arena's training lock is a quest: a newcomer holds it from the first login, every training battle fought to
    /// its end counts, won or lost, and its claim leads on to a team battle whose reward is a boss card.
    /// </summary>
    [Fact]
    public void Training_battles_fought_lift_the_arena_s_training_and_lead_on_to_a_team_battle_and_a_boss_card()
    {
        _rig.Play("eve");
        Assert.Equal(QuestStage.Started, _rig.Server.With("eve", turn => Quests.StageOf(turn, Arena.MoreAction)));

        var ada = _rig.Play("ada", developed: true);
        int training = TrainingUnderWay("ada");
        FightToTheEnd(ada, ArenaRecords.Training);
        Assert.Equal(("1", "2", QuestStage.Started), Progress("ada", training));
        // Until the training is done, a battle of another kind can't even be made.
        Assert.Equal(
            "ARENA_ONLY_TRAINING",
            ada.ErrorOf(
                Cmd.CreateBattleSingle,
                new
                {
                    respawnable = 2,
                    bet = 100,
                    type = 1,
                    alien = true,
                }
            )
        );
        Assert.Equal(("1", "2", QuestStage.Started), Progress("ada", training));
        FightToTheEnd(ada, ArenaRecords.Training);
        Assert.Equal(("2", "2", QuestStage.Completed), Progress("ada", training));

        Assert.Null(ada.ErrorOf(Cmd.ClaimCompletedQuestReward, new { id = training }));
        int team = _rig.Server.With("ada", turn => Quests.All(turn).Single(quest => quest.Name == "Q_ARENA_TEAM").Id);
        Assert.Equal(("0", "1", QuestStage.Started), Progress("ada", team));
        FightToTheEnd(ada, type: 1, bet: 100);
        Assert.Equal(QuestStage.Completed, Progress("ada", team).Stage);
        var bosses = _rig.Server.With("ada", turn => Cards.Stored(turn).Count(card => card.Kind == CardKind.BOSS));
        Assert.Null(ada.ErrorOf(Cmd.ClaimCompletedQuestReward, new { id = team }));
        var card = _rig.Server.With(
            "ada",
            turn => Cards.Stored(turn).Where(card => card.Kind == CardKind.BOSS).ToList()
        );
        Assert.Equal(bosses + 1, card.Count);
        Assert.Contains(card, boss => (boss.Level, boss.Tritium) == (1, 40));
        Assert.Equal(QuestStage.Started, _rig.Server.With("ada", turn => Quests.StageOf(turn, "Q_ARENA_BOSS")));
    }

    /// <summary>
    /// The arena opens when the training is completed, before its claim starts "Side by side": a team battle fought in
    /// that while counts for it once it starts, a training battle doesn't.
    /// </summary>
    [Fact]
    public void A_team_battle_fought_before_the_training_s_claim_counts_for_the_team_quest()
    {
        var ada = _rig.Play("ada", developed: true);
        int training = TrainingUnderWay("ada");
        FightToTheEnd(ada, ArenaRecords.Training);
        FightToTheEnd(ada, ArenaRecords.Training);
        Assert.Equal(QuestStage.Completed, Progress("ada", training).Stage);

        FightToTheEnd(ada, ArenaRecords.Training);
        FightToTheEnd(ada, type: 1, bet: 100);
        Assert.Null(ada.ErrorOf(Cmd.ClaimCompletedQuestReward, new { id = training }));

        int team = _rig.Server.With("ada", turn => Quests.All(turn).Single(quest => quest.Name == "Q_ARENA_TEAM").Id);
        Assert.Equal(("1", "1", QuestStage.Completed), Progress("ada", team));
    }

    /// <summary>
    /// A quest counts what was done before it began: a research finished before "Richer seams" appears completes it
    /// as it appears, as one that ends while it is under way does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_research_quest_counts_a_research_finished_before_it_began(bool researchedFirst)
    {
        var ada = _rig.Play("ada");
        int? id = researchedFirst
            ? null
            : _rig.Server.With("ada", turn => QuestGoals.Begin(turn, Quests.FirstResearch).Id);
        ada.Ask(
            Cmd.ScienceStudy,
            new
            {
                scienceItem = new
                {
                    name = "mining",
                    category = 2,
                    level = 1,
                },
            }
        );
        _rig.Time.Advance(TimeSpan.FromHours(1));
        ada.Ask(Cmd.ScienceGetStorage);

        id ??= _rig.Server.With("ada", turn => QuestGoals.Begin(turn, Quests.FirstResearch).Id);
        Assert.Equal(("1", "1", QuestStage.Completed), Progress("ada", id.Value));
    }

    /// <summary>Starts a single battle of a type and bet against aliens and lets it run out its time.</summary>
    void FightToTheEnd(WireClient client, int type, int bet = 0)
    {
        long lordId = (long)
            client.Ask(Cmd.HangarGetLords)["lords"]!.AsArray().First(lord => (int)lord!["position"]!["type"]! == 1)![
                "lordId"
            ]!;
        var battle = new
        {
            respawnable = 2,
            bet,
            type,
            alien = true,
        };
        string single = (string)client.Ask(Cmd.CreateBattleSingle, battle)["battleSingleId"]!;
        Assert.Null(client.ErrorOf(Cmd.LordBattleSingleReady, new { battleSingleId = single, lordId }));
        Assert.Null(client.ErrorOf(Cmd.BattleSingleImmediateStart, new { battleSingleId = single }));
        string id = _rig.Server.With(
            "ada",
            turn => Battles.Of(turn).Single(fight => fight.ShipOfLord(lordId) is not null).Id
        );
        Assert.Null(client.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId = id, lordId }));
        _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Id == id).EndTime = turn.Now + 1000);
        _rig.Time.Advance(TimeSpan.FromSeconds(30));
        client.Ask(Cmd.Heartbeat);
        Assert.DoesNotContain(_rig.Server.With("ada", turn => Battles.Of(turn).ToList()), fight => fight.Id == id);
    }

    /// <summary>Puts the arena's training of a developed player back under way, and gives its quest's id.</summary>
    int TrainingUnderWay(string player) =>
        _rig.Server.With(
            player,
            turn =>
            {
                var quest = Quests.All(turn).Single(quest => quest.Name == Arena.MoreAction);
                quest.State = QuestStage.Started;
                return quest.Id;
            }
        );

    (string Current, string Expected, QuestStage Stage) Progress(string player, int id) =>
        _rig.Server.With(
            player,
            turn =>
            {
                var quest = Quests.All(turn).Single(quest => quest.Id == id);
                return ($"{quest.Data["currentQuantity"]}", $"{quest.Data["expectingQuantity"]}", quest.State);
            }
        );

    int BaseOf(string player) => _rig.Server.With(player, turn => turn.MainBase.Id);

    static long Chips(Turn turn) => turn.Estate.Count(turn, "MICROCHIP", turn.MainBase.Id);

    static QuestStage? PushedState(JsonObject push, int id) =>
        (int)push["cmd"]! == (int)Cmd.QuestStateChangeNotification
        && push["quests"]?.AsArray().FirstOrDefault(quest => (int)quest!["id"]! == id) is { } quest
            ? (QuestStage)(int)quest["state"]!
            : null;
}
