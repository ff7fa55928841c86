using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Sets of buffs remember what they add up to on each path across sets made anew: a set must still answer by its own
/// buffs, however like another's they are.
/// </summary>
public sealed class BuffSetTests
{
    static readonly RuleBook Rules = new(Path.Combine(AppContext.BaseDirectory, "Data"));

    const string Energy = "/BASE_ID/7/ENERGY_GENERATION/";

    [Fact]
    public void Sets_of_the_same_paths_answer_each_by_its_own_figures_and_orders()
    {
        (Buff[] Buffs, int Buffed)[] table =
        [
            ([new(Energy, Multiplier: 0.5f)], 150),
            ([new(Energy, Multiplier: 0.25f)], 125),
            ([new(Energy, Addition: 10)], 110),
            ([new(Energy, Addition: 20)], 120),
            ([new(Energy, Multiplier: 0.5f), new(Energy, Addition: 10)], 160),
            ([new(Energy, Addition: 10), new(Energy, Multiplier: 0.5f, Order: 2)], 165),
            ([new(Energy, Multiplier: 0.5f, Order: 2), new(Energy, Addition: 10)], 165),
            ([new("/BASE_ID/8/ENERGY_GENERATION/", Multiplier: 0.5f)], 100),
            ([], 100),
        ];

        for (int round = 0; round < 2; round++)
        {
            foreach (var (buffs, buffed) in table)
                Assert.Equal(buffed, new BuffSet([.. buffs], Rules).Apply(100, Energy));
        }
    }
}
