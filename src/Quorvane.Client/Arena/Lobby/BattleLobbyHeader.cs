using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>The lobby's header: the tabs while a battle is chosen, the joined battle's details once there is one.</summary>
public sealed class BattleLobbyHeader : BattleLobbyPart
{
    [Wired]
    internal LabelWidget _currStatusTitleLabel = null!;

    [Wired]
    internal TabButtonsView _battleTypeSelection = null!;

    [Wired]
    internal BattleLobbyBattleTypeDetails _battleDetails = null!;

    public void ShowTabs(BattleLobbyView.BattleTabs tab)
    {
        SelectTab(tab);
        _battleDetails.SceneObject.SetActive(false);
        _battleTypeSelection.SceneObject.SetActive(true);
        _currStatusTitleLabel.Text = Localization.Localize("ARENA_CHOOSE_BATTLE_MODE");
    }

    public void ShowDetails()
    {
        _battleDetails.SceneObject.SetActive(true);
        _battleDetails.UpdateView();
        _battleTypeSelection.SceneObject.SetActive(false);
        _currStatusTitleLabel.Text = Localization.Localize("ARENA_BATTLE_MODE");
    }

    /// <summary>Marks a tab in the selector; a tab press that is refused marks the shown tab again.</summary>
    public void SelectTab(BattleLobbyView.BattleTabs tab) => _battleTypeSelection.SetSelected((int)tab);
}
