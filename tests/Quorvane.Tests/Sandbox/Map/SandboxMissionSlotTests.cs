/*
 * Fills a developed player's mission slots with pirate raids, then checks that another raid and a
 * transportation are refused, and that an automatic espionage sends its spies once a slot frees.
 * The steps depend on their order: the service is added while no slot is free, and the clock then
 * passes the earliest return.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The player's mission slots: a mission past them is refused, and an automatic espionage waits for one.</summary>
public sealed class SandboxMissionSlotTests : IDisposable
{
    readonly SandboxRig _rig = new();
    readonly WireClient _ada;

    public SandboxMissionSlotTests() => _ada = _rig.Play("ada", developed: true);

    public void Dispose() => _rig.Dispose();

    T Ada<T>(Func<Turn, T> look) => _rig.Server.With("ada", look);

    [Fact]
    public void A_mission_past_the_slots_is_refused_and_an_automatic_espionage_waits_for_a_slot_to_free()
    {
        int home = Ada(turn => turn.MainBase.Id);
        long Spies() => Ada(turn => turn.Estate.Count(turn, "SPY", home));
        int limit = Ada(Missions.SlotLimit);
        object Raid = new
        {
            spies = 1,
            baseId = home,
            accelerated = false,
        };
        // The server's own count ends the loop, so missions already out are counted too, and a
        // raid refused too early fails the assertion instead of looping on.
        while (Ada(Missions.UnderWay) < limit)
            Assert.Null(_ada.ErrorOf(Cmd.MissionCreatePirateRaid, Raid));

        long spies = Spies();
        Assert.Equal("MISSION_SLOTS_OVERLIMIT", _ada.ErrorOf(Cmd.MissionCreatePirateRaid, Raid));
        Assert.Equal(
            "MISSION_SLOTS_OVERLIMIT",
            _ada.ErrorOf(
                Cmd.MissionCreateCyborgsTransportation,
                new
                {
                    sourceBaseId = home,
                    destinationBaseId = Ada(turn => turn.Estate.Bases(turn)[1].Id),
                    cyborgs = new[] { new { type = 201, quantity = 1 } },
                }
            )
        );
        // The refused raid asked for one spy, so an unchanged stock shows that a refusal costs
        // nothing.
        Assert.Equal(spies, Spies());

        int sent = Ada(turn => turn.State<MissionState>().SpyMissions.Count);
        Ada(turn =>
        {
            PremiumServices
                .Of(turn)
                .Add(
                    new OwnedService(turn.NextId(), "AUTO_ESPIONAGE")
                    {
                        EndTime = turn.Now + Spans.Day,
                        BaseId = home,
                        Spies = 1,
                    }
                );
            return 0;
        });
        // Opening the account again catches it up, which gives the new service a chance to send;
        // with the slots full it must not.
        Ada(turn => turn.Now);
        Assert.Equal(sent, Ada(turn => turn.State<MissionState>().SpyMissions.Count));

        long freed = Ada(turn =>
            turn.State<MissionState>()
                .SpyMissions.Where(mission => !mission.HasReturned)
                .Min(mission => mission.ReturnsAt)
        );
        _rig.Time.Advance(TimeSpan.FromMilliseconds(freed - _rig.Time.GetUtcNow().ToUnixTimeMilliseconds() + 1000));
        Assert.Equal(sent + 1, Ada(turn => turn.State<MissionState>().SpyMissions.Count));
        // The espionage has taken the freed slot, so the count stands at the limit again.
        Assert.Equal(limit, Ada(Missions.UnderWay));
    }
}
