using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's research queue: what it takes, and how its head follows a finished level by itself.</summary>
public class SandboxScienceTests
{
    static object Item(string name, int level, int category) =>
        new
        {
            name,
            category,
            level,
        };

    [Fact]
    public void The_queue_takes_only_the_planned_levels_and_at_most_three_entries()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);

        // navigation runs at level 2; mining stands at 3 of 4.
        Assert.Null(
            client.ErrorOf(
                Cmd.ScienceUpdateQueue,
                new { queue = new[] { Item("navigation", 3, 1), Item("mining", 4, 2) } }
            )
        );
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(Cmd.ScienceUpdateQueue, new { queue = new[] { Item("mining", 4, 2), Item("mining", 5, 2) } })
        );
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(Cmd.ScienceUpdateQueue, new { queue = new[] { Item("navigation", 2, 1) } })
        );
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(Cmd.ScienceUpdateQueue, new { queue = new[] { Item("nowhere", 1, 1) } })
        );
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(
                Cmd.ScienceUpdateQueue,
                new
                {
                    queue = new[]
                    {
                        Item("mining", 4, 2),
                        Item("radar", 3, 1),
                        Item("archives", 2, 3),
                        Item("trade", 2, 3),
                    },
                }
            )
        );
        Assert.Equal(
            ["navigation", "mining"],
            rig.Server.With("Ada", turn => turn.State<Sandbox.ScienceState>().Queue)
        );
    }

    /// <summary>
    /// A client that sends its queue before it hears that the research ended still lists at its head the level that the
    /// sandbox began from there; that entry is left out and the rest is kept, where it would otherwise be refused.
    /// </summary>
    [Fact]
    public void A_finished_level_is_pushed_and_the_head_of_the_queue_runs_on_at_once_even_for_a_client_that_has_not_heard()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        client.Ask(Cmd.ScienceUpdateQueue, new { queue = new[] { Item("mining", 4, 2) } });

        rig.Time.Advance(TimeSpan.FromMinutes(30));
        Assert.Null(
            client.ErrorOf(Cmd.ScienceUpdateQueue, new { queue = new[] { Item("mining", 4, 2), Item("radar", 3, 1) } })
        );

        var finished = client.Pushes.Last(push => (int?)push["cmd"] == (int)Cmd.ScienceNotificationCompleteResearch);
        var item = finished["data"]!["scienceItem"]!;
        Assert.Equal(("navigation", 2), ((string)item["name"]!, (int)item["level"]!));
        var (running, queue) = rig.Server.With(
            "Ada",
            turn =>
                (
                    turn.State<Sandbox.ScienceState>().UnderResearch,
                    string.Join(",", turn.State<Sandbox.ScienceState>().Queue)
                )
        );
        Assert.Equal(("mining", "radar"), (running, queue));
    }

    /// <summary>
    /// A client that has not heard that the research ended still believes it runs, and queues behind it; the queue's
    /// head starts at once, as the client starts it when it hears, instead of waiting behind nothing for good.
    /// </summary>
    [Fact]
    public void A_queue_sent_after_an_unheard_end_starts_its_head_and_the_client_s_later_queue_keeps_the_rest()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada");
        client.Ask(Cmd.ScienceStudy, new { scienceItem = Item("armor", 1, 1) });
        rig.Time.Advance(TimeSpan.FromHours(1));
        client.Ask(Cmd.ScienceGetStorage);
        (string?, string) State() =>
            rig.Server.With(
                "Ada",
                turn =>
                    (
                        turn.State<Sandbox.ScienceState>().UnderResearch,
                        string.Join(",", turn.State<Sandbox.ScienceState>().Queue)
                    )
            );
        Assert.Equal((null, ""), State());

        Assert.Null(client.ErrorOf(Cmd.ScienceUpdateQueue, new { queue = new[] { Item("ballistics", 1, 0) } }));
        Assert.Equal(("ballistics", ""), State());
        Assert.Null(
            client.ErrorOf(
                Cmd.ScienceUpdateQueue,
                new { queue = new[] { Item("ballistics", 1, 0), Item("shields", 1, 1) } }
            )
        );
        Assert.Equal(("ballistics", "shields"), State());
    }

    /// <summary>
    /// Armour queued for its second level while its first is researched: the first finishes waiting for its deuterium, so
    /// the second keeps its place while the entry behind it runs, and starts only once the first is paid for; no level
    /// comes into force unpaid.
    /// </summary>
    [Fact]
    public void A_queued_next_level_waits_for_the_activation_of_the_one_below_while_the_queue_runs_on_past_it()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada");
        client.Ask(Cmd.ScienceStudy, new { scienceItem = Item("armor", 1, 1) });
        Assert.Null(
            client.ErrorOf(
                Cmd.ScienceUpdateQueue,
                new { queue = new[] { Item("armor", 2, 1), Item("ballistics", 1, 0) } }
            )
        );
        (string?, string, int) State() =>
            rig.Server.With(
                "Ada",
                turn =>
                    (
                        turn.State<Sandbox.ScienceState>().UnderResearch,
                        string.Join(",", turn.State<Sandbox.ScienceState>().Queue),
                        Sandbox.Sciences.LevelOf(turn, "armor")
                    )
            );
        void ToTheEnd()
        {
            rig.Time.Advance(
                TimeSpan.FromMilliseconds(
                    rig.Server.With("Ada", turn => new Sandbox.Sciences().NextChange(turn) - turn.Now)!.Value
                )
            );
            client.Ask(Cmd.ScienceGetStorage);
        }

        ToTheEnd();
        Assert.Equal(("ballistics", "armor", 0), State());
        ToTheEnd();
        Assert.Equal((null, "armor", 0), State());
        Assert.Equal("INVALID_PARAMETER", client.ErrorOf(Cmd.ScienceStudy, new { scienceItem = Item("armor", 2, 1) }));

        Assert.Null(client.ErrorOf(Cmd.ScienceActivate, new { scienceItem = Item("armor", 1, 1) }));
        Assert.Equal(("armor", "", 1), State());
        ToTheEnd();
        Assert.Equal((null, "", 1), State());
    }

    [Fact]
    public void Staff_commands_of_research_are_refused_to_players()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", client.ErrorOf(Cmd.FakeCompleteScienceLearningAction));
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            client.ErrorOf(
                Cmd.SetScience,
                new
                {
                    name = "mining",
                    category = "CONSTRUCTION",
                    level = 4,
                }
            )
        );
    }

    [Fact]
    public void A_staff_learnt_next_level_that_costs_deuterium_waits_for_its_activation()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        using var keeper = rig.Play("keeper", developed: true);
        long Deuterium() => rig.Server.With("keeper", turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id));
        int InForce(string name) => rig.Server.With("keeper", turn => Sandbox.Sciences.LevelOf(turn, name));

        // mining stands at 3; its fourth level costs 93 deuterium.
        Assert.Null(
            keeper.ErrorOf(
                Cmd.SetScience,
                new
                {
                    name = "mining",
                    category = "CONSTRUCTION",
                    level = 4,
                }
            )
        );
        keeper.Ask(Cmd.ScienceGetStorage);
        var item = keeper.Pushes.Last(push => (int?)push["cmd"] == (int)Cmd.ScienceNotificationCompleteResearch)[
            "data"
        ]!["scienceItem"]!;
        Assert.Equal(("mining", 4, 2), ((string)item["name"]!, (int)item["level"]!, (int)item["state"]!));
        Assert.Equal(3, InForce("mining"));

        long before = Deuterium();
        Assert.Null(keeper.ErrorOf(Cmd.ScienceActivate, new { scienceItem = Item("mining", 4, 2) }));
        Assert.Equal((4, before - 93), (InForce("mining"), Deuterium()));

        // A level set outright, past the next one, is in force at once.
        Assert.Null(
            keeper.ErrorOf(
                Cmd.SetScience,
                new
                {
                    name = "optics",
                    category = "ATTACK",
                    level = 3,
                }
            )
        );
        Assert.Equal(3, InForce("optics"));
    }
}
