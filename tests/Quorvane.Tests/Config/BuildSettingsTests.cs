/*
 * Checks the text form of BuildSettings and the way DevelopmentSettings turns launch settings into
 * global variables. A settings text is a chain of key=value pairs that ApplyOnTop writes over an
 * existing object. In the later tests, adding a DevelopmentSettings component to a scene object is
 * what triggers the work, so LaunchSettings must be filled in before that call. EngineRig
 * surrounds those tests because the state is static.
 */
using Quorvane.Client.Config;
using static Quorvane.Client.Config.DevelopmentSettings;

namespace Quorvane.Tests;

public sealed class BuildSettingsTests
{
    [Fact]
    public void Settings_survive_being_edited_as_lines()
    {
        var written = new BuildSettings
        {
            Server = ServerEnum.Qa,
            BundleId = "b",
            VersionNumber = "3.0",
            forKelpo = true,
            DLCVersion = -4,
        };
        var read = new BuildSettings();

        // The line ends are changed to those a Windows editor leaves, which must not end up in the
        // values.
        read.ApplyOnTop(
            BuildSettings.GetParamsStringFromReadableString(written.ToReadableString().Replace("\n", "\r\n")),
            null
        );

        Assert.Equivalent(written, read);
        Assert.StartsWith("BuildSettings?Server=Qa&VersionForMasterConfig=100&BundleId=b&", read.ToString());
    }

    [Fact]
    public void Values_are_read_leniently()
    {
        var settings = new BuildSettings();

        // A number stands for an enum value, text that is no number gives 0, case is ignored for
        // booleans, quotes are stripped, a value ends at a second equals sign and an unknown key
        // is skipped.
        settings.ApplyOnTop("Server=12&DLCVersion=abc&forKelpo=TRUE&VersionNumber='2.1.9'&BundleId=a=b&other=1", null);

        Assert.Equal(
            ((ServerEnum)12, 0, true, "2.1.9", "a"),
            (settings.Server, settings.DLCVersion, settings.forKelpo, settings.VersionNumber, settings.BundleId)
        );
    }

    /// <summary>
    /// An empty pair or a repeated key fails before anything is set, so Server keeps its default,
    /// Autodeploy. In the last row Server is set although it stands last, and AutoLogin is not
    /// although it stands first: values are applied in the order of the settings, not of the text.
    /// </summary>
    [Theory]
    [InlineData("Server=Prod&", ServerEnum.Autodeploy)]
    [InlineData("Server=Prod&Server=Qa", ServerEnum.Autodeploy)]
    [InlineData("AutoLogin=True&mobileServicesKeys=PROD&Server=Prod", ServerEnum.Prod)]
    public void A_faulty_text_stops_where_the_fault_is(string text, ServerEnum server)
    {
        var settings = new BuildSettings();

        Assert.ThrowsAny<Exception>(() => settings.ApplyOnTop(text, null));

        Assert.Equal((server, false), (settings.Server, settings.AutoLogin));
    }

    /// <summary>The program's server may still be starting: the scene waits for it when it first asks where it is.</summary>
    [Fact]
    public void The_edition_goes_where_the_program_points_it()
    {
        using var engine = new EngineRig();
        var waits = 0;
        // The address is known only once the wait is over, so the component has to wait before it
        // reads the addresses.
        LaunchSettings.AwaitServer = () =>
        {
            waits++;
            LaunchSettings.MasterConfigAddresses = ["http://127.0.0.1:5000/master.json"];
        };
        LaunchSettings.MobileInterface = false;

        new SceneObject("Settings").Add<DevelopmentSettings>();

        Assert.Equal(["http://127.0.0.1:5000/master.json"], AppGlobalVariables.MasterConfigAdresses);
        Assert.Equal(("", 1), (LaunchSettings.ConfigPublicKey, waits));
        Assert.Equal(
            (false, "2.1.9", "100", -1),
            (
                AppGlobalVariables.MobileUI,
                AppGlobalVariables.VersionNumber,
                AppGlobalVariables.VersionForMasterConfig,
                AppGlobalVariables.OverridenQualityLevel
            )
        );
    }

    [Fact]
    public void The_developers_edition_adds_the_settings_panel_and_the_recordings_only()
    {
        using var engine = new EngineRig();
        var player = new SceneObject("Player's").Add<DevelopmentSettings>();
        // Read now, because the second component overwrites this global variable.
        var playerRecords = AppGlobalVariables.UnitTestsEnabled;

        LaunchSettings.DeveloperEdition = true;
        var developer = new SceneObject("Developer's").Add<DevelopmentSettings>();

        Assert.Equal(
            (false, false, true, true),
            (
                player.ShowChangeBuildSettingsGUI,
                playerRecords,
                developer.ShowChangeBuildSettingsGUI,
                AppGlobalVariables.UnitTestsEnabled
            )
        );
        // With that one flag evened out, any other difference between the editions makes the texts
        // unequal.
        Assert.Equal(
            player.actualBuildSettings.ToString().Replace("UnitTestsEnabled=False", "UnitTestsEnabled=True"),
            developer.actualBuildSettings.ToString()
        );
    }
}
