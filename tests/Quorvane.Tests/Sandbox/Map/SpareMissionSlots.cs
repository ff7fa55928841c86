using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// More mission slots for every player, for tests that send several missions from a developed account, whose seeded
/// missions hold most of its slots.
/// </summary>
public sealed class SpareMissionSlots : Feature
{
    public override IEnumerable<Sandbox.Buff> Buffs(Turn turn) => [new("/MISSION/SLOT_LIMIT/", Addition: 5)];

    public static SandboxOptions On(SandboxOptions options) =>
        options with
        {
            ExtraFeatures = [.. options.ExtraFeatures, new SpareMissionSlots()],
        };
}
