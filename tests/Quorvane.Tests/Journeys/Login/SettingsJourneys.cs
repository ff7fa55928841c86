/*
 * Works the settings window as a player would and checks which choices are stored, which ones
 * reload the base and which ask the server. The tests begin with a logged-in newcomer and mostly
 * reach the window through Open. The last two turn to the quality proposal, raised directly
 * instead of by slow frames, and check how it is silenced and how long it holds back.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The settings window and its dialogs.</summary>
public class SettingsJourneys
{
    [IsolatedFact]
    public void Settings_are_stored_by_apply_alone()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var window = Open(game);
        game.Click("Show battle messages");
        game.Click(window._musicSlider);
        // The slider is heard at once, before anything is stored; after Close the stored volume is
        // still 0.3.
        Assert.Equal(0.5f, SoundModel.Instance.MusicVolume, 0.02f);
        game.Click("Close");
        Assert.Equal((false, 0.3f), (GraphicsSettingBehaviour.BattleMessagesOn, GraphicsSettingBehaviour.MusicVolume));

        Assert.False(Open(game)._battleMessages.IsChecked);
        game.Click("Show battle messages");
        game.Click("Show the frame rate");
        game.Click("Apply");

        Assert.True(GraphicsSettingBehaviour.BattleMessagesOn);
        Assert.True(SettingsController.GetSetting(SettingsEnum.ShowFPS));
        // The slider wasn't touched on this second visit. The level tried on the first one
        // outlived Close without being stored, and this Apply stores it.
        Assert.Equal(0.5f, GraphicsSettingBehaviour.MusicVolume, 0.02f);
        // Apply closes the window as well.
        Assert.Equal(0, PopUpController.Instance.CountOpenedPopUps);
    }

    [IsolatedFact]
    public void A_lower_quality_reloads_the_base()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        Open(game);
        game.Click("Detailed");
        game.Click("Simple");
        game.Click("Apply");
        game.WaitForBase();

        Assert.Equal(0, Quality.Level);
        // The list is read from a newly opened window, so it shows the stored level and not a
        // leftover selection.
        Assert.Equal(0, Open(game)._qualityList.SelectedInd);
    }

    [IsolatedFact]
    public void Synchronising_and_repairing_ask_the_server()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        Open(game);
        game.Click("Synchronise");
        game.WaitForBase();
        // One ServerReady comes from the login, the second from synchronising.
        Assert.Equal(2, game.Server.Received.Count(command => command.Code == Sandbox.Cmd.ServerReady));

        Open(game);
        game.Click("Repair account");
        game.ShouldShow("If a mission is stuck");
        game.Click("Repair");

        game.ShouldShow("No broken missions");
    }

    [IsolatedFact]
    public void A_quality_proposal_can_be_silenced()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        QualityConfirmationPopup.Show(higher: false);
        game.Settle();

        // Ticked before the answer, because "No" ends the dialog. The level stays at 1, as nothing
        // was accepted.
        game.Click("Don't ask again");
        game.Click("No");

        Assert.False(SettingsController.GetSetting(SettingsEnum.ShowChangeQualityBecauseOfFPS));
        Assert.Equal(1, Quality.Level);
    }

    [IsolatedFact]
    public void A_quality_proposal_waits_until_the_open_window_closes_and_the_player_stops_pressing()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        Open(game);
        // Games under test start with the frame-rate watchdog silenced.
        SettingsController._dontShowChangeFPS = false;
        SettingsController.Propose(-1);
        game.Settle();
        // The proposal is held back, not dropped: it has to come up by itself at the end of this
        // test.
        Assert.False(QualityConfirmationPopup.Shown);

        game.Click("Close");
        // He goes on pressing on the base, a press every half second: the question waits under none of them.
        game.Hover(new(Display.Width / 2f, Display.Height / 2f));
        // Eight presses 0.4 seconds apart keep the player busy for over three seconds. Each gap is
        // too short to count as a pause, so the count of popups must stay 0 after every press.
        for (var press = 0; press < 8; press++)
        {
            game.Press(Key.MouseRight);
            game.Advance(0.4);
            Assert.Equal(0, PopUpController.Instance.CountOpenedPopUps);
        }

        // No new call to Propose is needed: once the presses stop, the waiting question appears.
        game.ShouldShow("running slowly");
    }

    /// <summary>
    /// Opens the window by a direct call, so it doesn't depend on a button of the current screen,
    /// and settles before looking it up.
    /// </summary>
    static GraphicsSettingBehaviour Open(Game game)
    {
        GraphicsSettingBehaviour.Show();
        game.Settle();
        return game.The<GraphicsSettingBehaviour>();
    }
}
