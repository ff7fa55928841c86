/*
 * Sends spy missions from a developed player's main base and checks what they take from its stock
 * and which targets are refused. The constructor logs Ada in; commands go through her client,
 * while stocks, neighbours and missions are read directly in her turn on the server. Spies spent
 * add up over the test, so the order of its steps matters.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Spies sent on a pirate raid or to an ally's base: what they cost the base and whom they may go to.</summary>
public sealed class SandboxSpyMissionTests : IDisposable
{
    readonly SandboxRig _rig = new();
    readonly WireClient _ada;

    public SandboxSpyMissionTests() => _ada = _rig.Play("ada", developed: true);

    public void Dispose() => _rig.Dispose();

    T Ada<T>(Func<Turn, T> look) => _rig.Server.With("ada", look);

    [Fact]
    public void A_pirate_raid_and_a_hunt_on_an_ally_take_the_spies_and_the_deuterium_of_a_hurried_flight()
    {
        int home = Ada(turn => turn.MainBase.Id);
        long Stock(string resource) => Ada(turn => turn.Estate.Count(turn, resource, home));
        // The ally and the rival come from what a developed account starts with; the indexing
        // throws if it has none.
        var (ally, allyBase) = Ada(turn =>
            (Diplomacy.AlliesOf(turn)[0].Account.Name, Diplomacy.AlliesOf(turn)[0].MainBase.Id)
        );
        var (rival, rivalBase) = Ada(turn =>
            (Diplomacy.SpiedBy(turn)[0].Rival.Account.Name, Diplomacy.SpiedBy(turn)[0].Rival.MainBase.Id)
        );
        long spies = Stock("SPY"),
            deuterium = Stock("DEUTERIUM");

        Assert.Null(
            _ada.ErrorOf(
                Cmd.MissionCreatePirateRaid,
                new
                {
                    spies = 2,
                    baseId = home,
                    accelerated = true,
                }
            )
        );
        // The hurried raid with two spies costs those two and 4 deuterium.
        Assert.Equal((spies - 2, deuterium - 4), (Stock("SPY"), Stock("DEUTERIUM")));

        // Only the destination varies: the rival is the one hunted in both calls, so a refusal can
        // come only from whose base is visited.
        object Hunt(string name, int baseId) =>
            new
            {
                spies = 1,
                banishingUserName = rival,
                destination = new { username = name, baseId },
                baseId = home,
                accelerated = false,
            };
        Assert.Equal("NOT_AN_ALLY", _ada.ErrorOf(Cmd.MissionCreateUnionCounterEspionage, Hunt(rival, rivalBase)));
        Assert.Null(_ada.ErrorOf(Cmd.MissionCreateUnionCounterEspionage, Hunt(ally, allyBase)));
        // Two spies for the raid and one for the accepted hunt make three, so the refused hunt
        // took none.
        Assert.Equal(spies - 3, Stock("SPY"));
        // Only the last two missions are compared, since a developed account may hold earlier
        // ones.
        Assert.Equal(
            [Missions.PirateRaidType, Missions.CounterEspionageOnAllyType],
            Ada(turn => turn.State<MissionState>().SpyMissions.ConvertAll(mission => mission.Type)[^2..])
        );

        Assert.Equal(
            "NOT_AN_ALLY",
            _ada.ErrorOf(
                Cmd.EspionageGetCounterEspionageTarget,
                new { destination = new { baseId = rivalBase, username = rival } }
            )
        );
        var report = _ada.Ask(
            Cmd.EspionageGetCounterEspionageTarget,
            new { destination = new { baseId = allyBase, username = ally } }
        );
        // For an ally the query succeeds but carries no data, unlike the refusal for the rival.
        Assert.True((bool)report["success"]! && !report.ContainsKey("data"));
    }
}
