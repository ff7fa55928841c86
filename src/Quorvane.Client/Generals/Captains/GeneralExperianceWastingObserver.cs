/*
 * Remembers, per kind of alert, which captains have been warned, so that repeated calls for the
 * same captain stay quiet until his trouble ends. Init forgets all of them.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>Warns once about a captain whose experience goes to waste, hungry or held back by science, until it ends.</summary>
public static class GeneralExperianceWastingObserver
{
    static readonly SessionLocal<List<long>> _generalIdsThatHasShownHungryAlerts = new(() => []);
    static readonly SessionLocal<List<long>> _generalIdsThatHasShownScienceAlerts = new(() => []);

    public static void Init()
    {
        _generalIdsThatHasShownHungryAlerts.Value.Clear();
        _generalIdsThatHasShownScienceAlerts.Value.Clear();
    }

    public static void ShowAlertIfNeeded(LordInfo shownLord)
    {
        long id = shownLord.Id;
        // Hunger comes first and one call shows at most one alert. A captain with both troubles
        // gets the hunger alert now and the science alert on the next call.
        if (shownLord.IsHungry && !_generalIdsThatHasShownHungryAlerts.Value.Contains(id))
        {
            PopUpController.Instance.showAlertWithMessageKey("GENERAL_ISHUNGRY");
            _generalIdsThatHasShownHungryAlerts.Value.Add(id);
        }
        else if (shownLord.LevelupBlockedByScience && !_generalIdsThatHasShownScienceAlerts.Value.Contains(id))
        {
            PopUpController.Instance.showAlertWithMessageKey("GENERAL_LEVEL_IS_CAPPED_BY_SCIENCE");
            _generalIdsThatHasShownScienceAlerts.Value.Add(id);
        }
        // Forgetting him once the trouble is over lets a later spell of it warn again.
        if (!shownLord.IsHungry)
            _generalIdsThatHasShownHungryAlerts.Value.Remove(id);
        if (!shownLord.LevelupBlockedByScience)
            _generalIdsThatHasShownScienceAlerts.Value.Remove(id);
    }
}
