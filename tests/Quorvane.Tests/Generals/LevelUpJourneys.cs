using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The window of a captain's new level, come up over the map's windows, closed as a player closes it.</summary>
public class LevelUpJourneys
{
    [IsolatedFact]
    public void A_new_level_closes_by_its_own_button_though_the_map_opened_details_above_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        RadarSteps.OpenSectors(game);
        var captain = PlayerModel.Current.OwnLords[0];
        var popups = PopUpController.Instance;
        // The player has stopped pressing, so the new level comes at once.
        game.Advance(WidgetEvents.PressingPause);

        GeneralController.AddExperiance(captain.Id, 5000, captain.exp + 5000);
        game.Frames(2);
        // The map refreshes the details of its chosen object while the player reads the new level.
        OortEntityUIView.ShowDetails(OortView2.Instance!.ShownBaseView!.Model);
        game.Frames(2);
        game.ShouldShow("A new level");
        Assert.Equal(OortEntityUIView.DetailsPopupName, popups.getLastActivePopUp()?.Name);

        game.Click("OK");
        game.Settle();
        game.ShouldNotShow("A new level");
        Assert.Null(popups.GetActivePopUpByName(GeneralLevelUpPopup.PopupName));
        Assert.Equal(OortEntityUIView.DetailsPopupName, popups.getLastActivePopUp()?.Name);

        game.Press(Quorvane.Engine.Key.Escape);
        game.Settle();
        Assert.Equal(RadarSectorsWindow.PopupName, popups.getLastActivePopUp()?.Name);
    }
}
