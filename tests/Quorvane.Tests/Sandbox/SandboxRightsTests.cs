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

        Assert.NotEmpty(staff);
        Assert.All(staff, code => Assert.Equal((code, Refusal.NotAllowed), (code, plain.ErrorOf(code))));
        Assert.Equal(before, rig.SavedAccounts());
    }
}
