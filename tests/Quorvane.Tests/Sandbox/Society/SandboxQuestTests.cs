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
