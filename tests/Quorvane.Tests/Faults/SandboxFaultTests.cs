/*
 * Drives a sandbox over its wire protocol with damaged lines, twisted orders and orders about
 * another player's base. Damage and picks come from one seeded source, while OrderAbout supplies
 * sound orders that the tests then twist or aim at the wrong owner. The tests judge by the
 * answers, and by what must survive: a bystander's link, a login after a restart, or the other
 * player's bases.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox against clients that send rubbish or reach for what is not theirs.</summary>
public sealed class SandboxFaultTests : IDisposable
{
    /// <summary>
    /// These commands must answer BASE_NOT_FOUND for another's base. A command left out is held
    /// only to the weaker check that the other player's bases stay as they were.
    /// </summary>
    static readonly Cmd[] BaseOrders =
    [
        Cmd.BuildBuilding,
        Cmd.UpgradeBuilding,
        Cmd.ChangeBuildingBranch,
        Cmd.SalvageBuilding,
        Cmd.DestroyBuilding,
        Cmd.MoveBuilding,
        Cmd.PauseResumeBuilding,
        Cmd.ChangeBuildingQueue,
        Cmd.ChangeAsteroidName,
        Cmd.ChangeAsteroidType,
        Cmd.BaseExtendLifeTime,
        Cmd.BaseRejectAction,
        Cmd.BaseTransportResources,
        Cmd.Produce,
        Cmd.PauseResumeConveyor,
        Cmd.FinishBuilding,
        Cmd.CompleteOneProduction,
        Cmd.CancelConveyor,
    ];

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the accounts or the random course
    /// of another.
    /// </summary>
    readonly SandboxRig _rig = new();
    readonly Mischief _mischief = new(1);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_spoilt_line_costs_at_most_its_own_link()
    {
        var bystander = _rig.Play("ada");
        var good = """{"cmd":6,"messageId":"a","list":[1,2.5,{"text":"\u00e9"}]}"""u8.ToArray();
        var lines = Enumerable
            .Range(0, 60)
            .Select(_ => Encoding.UTF8.GetString(_mischief.Damage(good)))
            .Append($$"""{"cmd":6,"messageId":"a","deep":{{Mischief.Nested(100_000)}}}""")
            .Append("""{"cmd":6,"messageId":"\ud800"}""")
            .Append("""{"cmd":6,"messageId":"a","\ud800":"\ud800"}""")
            .Append(new string(' ', 3 * ClientLink.MaxLineBytes));

        foreach (var line in lines)
        {
            // Each line gets a link of its own, so that a link dropped for one line can't hide
            // what the next does.
            using var vandal = _rig.Connect();
            // The sandbox may drop the link before a long line is all written.
            var failure = Record.Exception(() =>
            {
                vandal.WriteLine(line);
                vandal.Ask(Cmd.Heartbeat);
            });
            // A dropped link shows as an IOException and is allowed; any other exception fails the
            // test. The bystander's heartbeat then shows that the sandbox still serves a link
            // opened before the damage.
            Assert.True(failure is null or IOException, $"{failure}");
            Assert.Null(bystander.ErrorOf(Cmd.Heartbeat));
        }
    }

    [Fact]
    public void Orders_with_odd_values_are_obeyed_or_refused_and_the_account_stays_playable()
    {
        var client = _rig.Play("ada", developed: true);
        // A rename is a sound order too, but it would change whom the orders are about.
        var codes = Enum.GetValues<Cmd>()
            .Where(code => !$"{code}".Contains("Login") && code is not (Cmd.Register or Cmd.ProfileChangeUserName))
            .ToList();

        for (var step = 0; step < 800; step++)
        {
            var (code, order) = (_mischief.Pick(codes), _mischief.Twist(OrderAbout("ada")));
            // A refusal with any other error passes. The message carries the order and the last
            // log line, since the order alone may not show the state that earlier steps led to.
            Assert.True(
                client.ErrorOf(code, order) != "INTERNAL_SERVER_ERROR",
                $"{code} {order.ToJsonString()}\n{_rig.Log.LastOrDefault()}"
            );
            // Zero to nine seconds pass, so that jobs begun by earlier orders can progress or end
            // between steps.
            _rig.Time.Advance(TimeSpan.FromSeconds(_mischief.Next(10)));
        }

        // Playing again after the restart shows that what the orders left behind can still be
        // loaded.
        _rig.Restart();
        _rig.Play("ada");
    }

    [Fact]
    public void Orders_that_name_another_players_base_are_refused_alone_and_in_a_batch()
    {
        var thief = _rig.Play("ada", developed: true);
        _rig.Play("bob", developed: true);
        var before = BasesOf("bob");
        var own = _rig.Server.With("ada", turn => turn.MainBase.Id);

        foreach (var code in BaseOrders)
        {
            var order = OrderAbout("bob");
            // One end of the order becomes the thief's own base while baseId still names the other
            // player's, so owning one of the named bases must not be enough.
            order[_mischief.Next(2) == 0 ? "sourceBaseId" : "destinationBaseId"] = own;
            // The code stands on both sides only so that a failure names the command.
            Assert.Equal((code, "BASE_NOT_FOUND"), (code, thief.ErrorOf(code, order)));
            order["cmd"] = (int)code;
            Assert.Equal("BASE_NOT_FOUND", thief.ErrorOf(Cmd.CommandsBatch, new { commands = new[] { order } }));
        }
        // Answers are ignored here, since many of these commands concern no base; the comparison
        // below is what judges them.
        foreach (var code in Enum.GetValues<Cmd>().Except(BaseOrders))
            thief.Ask(code, OrderAbout("bob"));

        Assert.Equal(before, BasesOf("bob"));
    }

    string BasesOf(string player) => _rig.Server.With(player, turn => Estate.DescribeBases(turn).ToJsonString());

    /// <summary>A request with sound values under the keys of many commands at once.</summary>
    JsonObject OrderAbout(string player)
    {
        // Read anew for each order, because earlier orders may have changed the bases, buildings
        // and jobs whose ids it uses.
        var homes = _rig.Server.With(player, Estate.Of);
        var home = _mischief.Pick(homes);
        var building = _mischief.Pick(home.Buildings);
        return Json.Record(
            new
            {
                baseId = home.Id,
                sourceBaseId = home.Id,
                destinationBaseId = _mischief.Pick(homes).Id,
                buildingId = building.Id,
                slotId = building.Jobs().FirstOrDefault()?.Id ?? 0,
                type = _mischief.Pick(Enum.GetValues<Kind>()),
                quantity = 1,
                name = _mischief.Pick(["mining", player]),
                hasToWork = _mischief.Next(2) == 0,
                enable = _mischief.Next(2) == 0,
                improved = false,
                queue = home.Queue,
                requestedEntities = new[] { new { category = "ASTEROID", id = home.Id } },
            }
        );
    }
}
