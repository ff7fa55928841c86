/*
 * Plays a subscription through from trial to pause on a sandbox server whose rules come from a
 * temporary folder. Requests go in through a player's client, while the tests reach into the
 * server's state with turns to read results or move an end time closer. Time moves only when a
 * test advances it, and a heartbeat follows before the outcome or the pushes are read.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A world that sells a subscription: the trial, the quest that makes the subscription, and its end.</summary>
public sealed class SandboxSubscriptionTests : IDisposable
{
    readonly TempFolder _rules = new();
    readonly SandboxRig _rig;

    public SandboxSubscriptionTests()
    {
        // The rules must be in the folder before the rig is made, since its options point there.
        SubscriptionWorld.Write(_rules.Path);
        _rig = new SandboxRig(options => options with { RulesFolder = _rules.Path });
    }

    public void Dispose()
    {
        // The rig goes first, so that the folder it was given outlives it.
        _rig.Dispose();
        _rules.Dispose();
    }

    [Fact]
    public void The_trial_runs_out_and_the_quest_s_completion_makes_a_subscription_that_pauses_at_its_end_and_resumes_when_prolonged()
    {
        var ada = _rig.Play("ada", developed: true);
        Assert.Equal(QuestStage.Started, Stage(PremiumServices.PromoQuest));
        // Three days of a developed economy take long to settle; the trial is brought to its end instead.
        _rig.Server.With(
            "ada",
            turn =>
                Quests.Of(turn).Single(quest => quest.Name == PremiumServices.PromoQuest).Data["expirationTime"] =
                    turn.Now + 1000
        );
        _rig.Time.Advance(TimeSpan.FromSeconds(2));
        ada.Ask(Cmd.Heartbeat);
        Assert.Equal(QuestStage.Failed, Stage(PremiumServices.PromoQuest));

        // Single also demands that exactly one subscription quest stands once the trial has
        // failed.
        long quest = _rig.Server.With(
            "ada",
            turn => Quests.Of(turn).Single(quest => quest.Name == PremiumServices.SubscriptionQuest).Id
        );
        Assert.Null(ada.ErrorOf(Cmd.CompleteQuestForMoney, new { id = quest }));
        ada.Ask(Cmd.Heartbeat);
        var made = ada.Pushes.Single(push => Code(push) == Cmd.PremiumServiceCreationPushNotification)[
            "premiumServices"
        ]![0]!;
        Assert.Equal(SubscriptionWorld.Subscription, (string)made["name"]!);
        // The same quest cannot be completed twice, so a repeated request makes no second
        // subscription.
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.CompleteQuestForMoney, new { id = quest }));

        _rig.Time.Advance(TimeSpan.FromSeconds(1));
        ada.Ask(Cmd.Heartbeat);
        Assert.True(Subscription().Suspend);
        var prolong = new
        {
            id = (long)made["id"]!,
            intervalName = "WEEK",
            name = SubscriptionWorld.Subscription,
        };
        Assert.Null(ada.ErrorOf(Cmd.ProlongPremiumService, prolong));
        Assert.False(Subscription().Suspend);
        // The end must lie ahead, by a week at most: an end equal to now gives 0 and fails.
        Assert.InRange(Subscription().EndTime!.Value - _rig.Server.With("ada", turn => turn.Now), 1, 7 * Spans.Day);

        // Leaves one second of the week just bought; the two seconds that follow carry the clock
        // past it.
        _rig.Server.With("ada", turn => Subscription(turn).EndTime = turn.Now + 1000);
        _rig.Time.Advance(TimeSpan.FromSeconds(2));
        ada.Ask(Cmd.Heartbeat);
        Assert.True(Subscription().Suspend);
    }

    [Fact]
    public void Playing_free_fails_the_quest_and_makes_no_subscription()
    {
        var bob = _rig.Play("bob");
        long quest = _rig.Server.With(
            "bob",
            turn => Quests.Of(turn).Single(quest => quest.Name == PremiumServices.SubscriptionQuest).Id
        );
        Assert.Null(bob.ErrorOf(Cmd.FailQuestForMoney, new { id = quest }));
        // Count gives 0 where Single would throw, so the absence itself can be compared.
        Assert.Equal(
            (QuestStage.Failed, 0),
            _rig.Server.With(
                "bob",
                turn =>
                    (
                        Quests.Of(turn).Single(quest => quest.Name == PremiumServices.SubscriptionQuest).State,
                        PremiumServices.Of(turn).Count(service => service.Name == SubscriptionWorld.Subscription)
                    )
            )
        );
    }

    QuestStage Stage(string name) =>
        _rig.Server.With("ada", turn => Quests.Of(turn).Single(quest => quest.Name == name).State);

    /// <summary>
    /// The turn is over when this returns, so a change goes through the overload below, inside a
    /// turn of its own.
    /// </summary>
    OwnedService Subscription() => _rig.Server.With("ada", Subscription);

    static OwnedService Subscription(Turn turn) =>
        PremiumServices.Of(turn).Single(service => service.Name == SubscriptionWorld.Subscription);

    static Cmd Code(JsonObject push) => (Cmd)(int)push["cmd"]!;
}
