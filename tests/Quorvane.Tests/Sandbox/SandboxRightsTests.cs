/*
 * Checks who may send the commands kept for staff and game masters. The commands under test are
 * picked by asking the running server for the access of each Cmd value, so a new command joins the
 * check as soon as it has an access level. Each one goes out through a logged-in client and its
 * error is compared, while effects are read from the saved accounts or from the player's stock.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What a plain account may not do, whatever its client sends.</summary>
public sealed class SandboxRightsTests
{
    [Fact]
    public void Every_staff_command_from_a_plain_account_is_refused_and_changes_nothing()
    {
        using var rig = new SandboxRig();
        var plain = rig.Play("ada", developed: true);
        var staff = Enum.GetValues<Cmd>()
            .Where(code => rig.Server.World.Features.AccessOf(code) == Access.Staff)
            .ToList();
        var before = rig.SavedAccounts();

        // Assert.All passes on an empty list, so without this line the test would prove nothing if
        // no command were marked for staff.
        Assert.NotEmpty(staff);
        // The command stands on both sides of the pair so that a failure shows which one was let
        // through.
        Assert.All(staff, code => Assert.Equal((code, Refusal.NotAllowed), (code, plain.ErrorOf(code))));
        Assert.Equal(before, rig.SavedAccounts());
    }

    [Fact]
    public void A_game_master_s_tools_refuse_a_configurator_and_admit_the_role_given_to_a_login_when_it_comes()
    {
        // The roles are parsed before either account exists; Play creates the accounts afterwards,
        // so a role has to find its login then.
        using var rig = new SandboxRig(options =>
            options with
            {
                Staff = StaffRoles.Parse(["CONFIG:Configurator", "keeper:GameMaster"]),
            }
        );
        var configurator = rig.Play("config", developed: true);
        var keeper = rig.Play("keeper", developed: true);
        var tools = Enum.GetValues<Cmd>()
            .Where(code => rig.Server.World.Features.AccessOf(code) == Access.GameMaster)
            .ToList();
        int home = rig.Server.With("keeper", turn => turn.MainBase.Id);

        Assert.Contains(Cmd.SetResources, tools);
        Assert.All(tools, code => Assert.Equal((code, Refusal.NotAllowed), (code, configurator.ErrorOf(code))));
        Assert.Null(
            keeper.ErrorOf(
                Cmd.SetResources,
                new
                {
                    type = 701,
                    quantity = 5000,
                    baseId = home,
                }
            )
        );
        // Type 701 in the command is read back here as TRITIUM.
        Assert.Equal(5000, rig.Server.With("keeper", turn => turn.Estate.Count(turn, "TRITIUM", home)));
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(
                Cmd.SetResources,
                new
                {
                    type = 999,
                    quantity = 5,
                    baseId = home,
                }
            )
        );
        // An entry without a colon names no role and is refused as a whole.
        Assert.Throws<ArgumentException>(() => StaffRoles.Parse(["keeper"]));
    }
}
