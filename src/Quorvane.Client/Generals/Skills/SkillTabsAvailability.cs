using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The tabs of the three skill trees. A hungry captain has no use of his weapon and leadership skills, so only the
/// piloting tree opens for him.
/// </summary>
public class SkillTabsAvailability : Behaviour
{
    public const int WeaponTab = 0;
    public const int LeadershipTab = 1;
    public const int PilotTab = 2;

    [Wired]
    internal UITabControl _tabs = null!;

    bool _isCurrentGeneralHungry;

    public int OpenTab => _tabs.SelectedTabInd;

    public void Show(LordInfo captain)
    {
        _isCurrentGeneralHungry = captain.IsHungry;
        if (_isCurrentGeneralHungry)
            Open(PilotTab);
    }

    public void OnTabClick(int tab)
    {
        if (!_isCurrentGeneralHungry)
            Open(tab);
        else if (tab != PilotTab)
            PopUpController.Instance.showAlertWithMessageKey("GENERAL_ISHUNGRY");
    }

    public void OnWeaponTabClick() => OnTabClick(WeaponTab);

    public void OnLeadershipTabClick() => OnTabClick(LeadershipTab);

    public void OnPilotTabClick() => OnTabClick(PilotTab);

    void Open(int tab)
    {
        _tabs.SetActiveTab(tab);
        _tabs.SetActiveSprite(tab);
    }

    protected override void CreateHook() => Open(WeaponTab);
}
