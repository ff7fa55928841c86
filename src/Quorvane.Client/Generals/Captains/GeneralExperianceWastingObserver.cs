using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>Warns once about a captain whose experience goes to waste, hungry or held back by science, until it ends.</summary>
public static class GeneralExperianceWastingObserver
{
    static readonly List<long> _generalIdsThatHasShownHungryAlerts = [];
    static readonly List<long> _generalIdsThatHasShownScienceAlerts = [];

    public static void Init()
    {
        _generalIdsThatHasShownHungryAlerts.Clear();
        _generalIdsThatHasShownScienceAlerts.Clear();
    }

    public static void ShowAlertIfNeeded(LordInfo shownLord)
    {
        long id = shownLord.Id;
        if (shownLord.IsHungry && !_generalIdsThatHasShownHungryAlerts.Contains(id))
        {
            PopUpController.Instance.showAlertWithMessageKey("GENERAL_ISHUNGRY");
            _generalIdsThatHasShownHungryAlerts.Add(id);
        }
        else if (shownLord.LevelupBlockedByScience && !_generalIdsThatHasShownScienceAlerts.Contains(id))
        {
            PopUpController.Instance.showAlertWithMessageKey("GENERAL_LEVEL_IS_CAPPED_BY_SCIENCE");
            _generalIdsThatHasShownScienceAlerts.Add(id);
        }
        if (!shownLord.IsHungry)
            _generalIdsThatHasShownHungryAlerts.Remove(id);
        if (!shownLord.LevelupBlockedByScience)
            _generalIdsThatHasShownScienceAlerts.Remove(id);
    }
}
