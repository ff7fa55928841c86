/*
 * Feeds build-parameter text to the login screen's view and reads the outcome from the settings
 * entered at run time and from the global variables. The refused text goes first, while both still
 * hold their starting values.
 */
using Quorvane.Client.Config;
using Quorvane.Client.DevTools;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The login screen's build parameters: a preset starts the login again with them; a typo changes nothing.</summary>
public sealed class BuildSettingsPresetTests
{
    [IsolatedFact]
    public void A_text_that_is_no_parameter_list_changes_nothing_and_a_preset_restarts_the_login_with_its_settings()
    {
        using var game = Game.Start();
        var view = game.The<BuildSettingsInputView>();

        // The second line has no equals sign, and that spoils the whole text: the well-formed
        // Server line above it is not kept either, so the entered settings stay null.
        view.ApplyBuildSettingsString("Server=Localhost\nTutorialEnabled");
        game.Frames(3);
        Assert.Null(DevelopmentSettings.BuildSettingsEnteredInRuntime);
        Assert.True(AppGlobalVariables.TutorialEnabled);

        view.ApplyBuildSettingsString("Server=Localhost\r\nTutorialEnabled=False");
        game.WaitForLoginForm();
        Assert.False(DevelopmentSettings.BuildSettingsEnteredInRuntime!.TutorialEnabled);
        Assert.False(AppGlobalVariables.TutorialEnabled);
        Assert.False(game.The<BuildSettingsInputView>()._showSettingsButtonParent.IsActive);
    }
}
