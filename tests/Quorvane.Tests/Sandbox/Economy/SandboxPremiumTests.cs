/*
 * Buys premium services through a client and checks the answers, the deuterium paid and the
 * services then owned. Each test plays a developed account on a rig of its own and moves the rig's
 * clock when a service has to end. Services and Deuterium each open a turn to read the account as
 * it stands, so a balance to compare with must be read before the step that is being measured.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's premium services: what it sells to whom, and how services end, renew or pause on its clock.</summary>
public class SandboxPremiumTests
{
    static List<OwnedService> Services(SandboxRig rig) => rig.Server.With("Ada", PremiumServices.Of);

    /// <summary>
    /// Counts the main base's store only, which is where the prices in these tests are taken from.
    /// </summary>
    static long Deuterium(SandboxRig rig) =>
        rig.Server.With("Ada", turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id));

    [Fact]
    public void A_base_service_is_sold_for_the_sender_s_own_base_at_its_price()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        // Widened to long so that it compares directly with the number read from the answer.
        long home = rig.Server.With("Ada", turn => (long)turn.MainBase.Id);
        long before = Deuterium(rig);

        var bought = client.Ask(
            Cmd.ActivatePremiumService,
            new
            {
                name = "SCIENCE_ACCELERATION",
                intervalName = "DAY",
                baseId = home,
                autoprolong = true,
            }
        );
        Assert.Null((string?)bought["error"]);
        Assert.Equal(before - 10, Deuterium(rig));
        Assert.Equal(home, (long)bought["premiumService"]!["baseId"]!);

        // The same service as above, now without a base: it is refused and not given to the main
        // base by default.
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(Cmd.ActivatePremiumService, new { name = "SCIENCE_ACCELERATION", intervalName = "DAY" })
        );
        // An id that is not one of her bases is refused for lack of access, unlike the missing
        // base above, which is an invalid parameter.
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            client.ErrorOf(
                Cmd.ActivatePremiumService,
                new
                {
                    name = "HIDE_ASTEROID",
                    intervalName = "DAY",
                    baseId = home + 1000,
                }
            )
        );
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(Cmd.ActivatePremiumService, new { name = "NOTHING", intervalName = "" })
        );
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            client.ErrorOf(Cmd.TurnOffPremium, new { name = "MINE_ACCELERATION" })
        );
    }

    [Fact]
    public void Short_deuterium_is_refused_and_a_one_time_service_stops_at_its_most()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        // Three purchases are the most that this service allows. The fourth is tried while she
        // still has deuterium, so its refusal is about the limit and not the price.
        for (var i = 0; i < 3; i++)
            Assert.Null(
                client.ErrorOf(Cmd.ActivatePremiumService, new { name = "INCREASING_UNION_LIMIT", intervalName = "" })
            );
        Assert.Equal(
            "INVALID_PARAMETER",
            client.ErrorOf(Cmd.ActivatePremiumService, new { name = "INCREASING_UNION_LIMIT", intervalName = "" })
        );

        // Pays away all that the main base holds, leaving 0, so that the price is the only thing
        // in the way of the next order.
        rig.Server.With(
            "Ada",
            turn => turn.Pay("DEUTERIUM", turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id), turn.MainBase.Id)
        );
        Assert.Equal(
            "NOT_ENOUGH_DEUTERIUM",
            client.ErrorOf(Cmd.ActivatePremiumService, new { name = "POWER_PLANT_ACCELERATION", intervalName = "DAY" })
        );
    }

    [Fact]
    public void At_its_end_a_service_renews_when_it_prolongs_itself_and_goes_otherwise()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        // The answer is kept for its id and first end time, with which the renewed service is
        // found and checked below.
        var renewing = client.Ask(
            Cmd.ActivatePremiumService,
            new
            {
                name = "POWER_PLANT_ACCELERATION",
                intervalName = "DAY",
                autoprolong = true,
            }
        )["premiumService"]!;
        client.Ask(Cmd.ActivatePremiumService, new { name = "SHELL_ACCELERATION", intervalName = "DAY" });
        // Read after both purchases, so that only what the renewal costs can change it.
        long before = Deuterium(rig);

        // A day and a second is past the end of both services but well before the end of a second
        // day, so one renewal at most falls due.
        rig.Time.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        client.Ask(Cmd.GetPremiumServices);
        // Looks for the id from the purchase: a renewal extends the same service and does not put
        // a new one in its place.
        var power = Services(rig).Single(service => service.Id == (int)renewing["id"]!);
        // It ran out one millisecond after its end, and prolongs from then.
        Assert.Equal((long)renewing["endTime"]! + 1 + Spans.Day, power.EndTime);
        // One more day at 8; the service that does not prolong itself costs nothing further.
        Assert.Equal(before - 8, Deuterium(rig));
        Assert.DoesNotContain(Services(rig), service => service.Name == "SHELL_ACCELERATION");
    }

    [Fact]
    public void A_promo_code_brings_its_service_once()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        // Spaces around the code and the case of its letters do not count, so this is the same
        // code as the POWER-WEEK refused below as already used.
        Assert.Null(client.ErrorOf(Cmd.PromocodeActivate, new { code = " power-week " }));
        Assert.Contains(Services(rig), service => service.Name == "POWER_PLANT_ACCELERATION");
        client.Ask(Cmd.GetPremiumServices);
        // The push is looked for only after a further request has been answered.
        Assert.Contains(client.Pushes, push => (int?)push["cmd"] == (int)Cmd.PremiumServiceCreationPushNotification);
        Assert.Equal("PROMOCODE_NOT_VALID", client.ErrorOf(Cmd.PromocodeActivate, new { code = "POWER-WEEK" }));
        // An unknown code gets the same error as a used one, so the answer does not tell them
        // apart.
        Assert.Equal("PROMOCODE_NOT_VALID", client.ErrorOf(Cmd.PromocodeActivate, new { code = "GUESS" }));
    }
}
