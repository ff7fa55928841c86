/*
 * Checks the figures that the sabotage and counter-espionage pop-ups derive from a number of
 * spies. Their data objects are built directly, without opening a window, but they need the wars,
 * bases and storages that logging in to the developed account loads.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class EspionageFiguresTests
{
    /// <summary>The shipped rules: half the spies count, five percent a spy for the habitat, and at most half.</summary>
    [IsolatedFact]
    public void Sabotage_strength_rounds_and_caps_and_the_hunt_never_sends_more_spies_than_the_base_holds()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var target = DiplomacyService.instance.wars[0].warBases[0];
        // Seven spies leave 3, as the half is rounded down, and 3 × 5 gives 15 for the habitat;
        // forty leave 20, whose 100 is capped at 50. The access level shown is one below the given
        // one, but not below 0.
        foreach (
            var (spies, access, after, habitat, repair, shownAccess) in new[]
            {
                (7, 0, 3, 15, 12, 0),
                (1, 3, 0, 0, 0, 2),
                (40, 5, 20, 50, 50, 4),
            }
        )
        {
            var figures = new SabotagePopUpData("KORVUS", target, spies, access);
            Assert.Equal(
                (after, habitat, repair, shownAccess),
                (figures.spiesAfter, figures.habitatPercanteg, figures.repairPercanteg, figures.accessLevel)
            );
        }

        var home = BasesService.instance.ExtendedBases[0];
        var storages = DiplomacyService.instance.getStoragesWithActivityByUserName("DRAVIK");
        var hunt = new CounterEspionagePopUpData("DRAVIK", [home], storages) { spies = 1000 };
        Assert.Equal(home.spies, hunt.spies);
        // The setter clamps at both ends: 1000 became the base's own count, and -1 becomes 0.
        hunt.spies = -1;
        Assert.Equal(0, hunt.spies);
        Assert.Equal((5, 0L), (hunt.activity?.spies, hunt.banishAttemptDate));
    }
}
