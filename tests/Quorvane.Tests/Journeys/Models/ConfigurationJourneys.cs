/*
 * Follows the rule archives from the server through the client's cache into the game, and breaks
 * that path in three places: a download that fails, a cached file that is no archive, and a
 * document altered inside its archive. Downloads are counted from the game's log, which shows
 * whether the cache was used. The restart test runs two isolated games on one folder, the second
 * finding the cache of the first. GetIn brings the player to the base whether or not the client
 * logs in by itself.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Login;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>How the rules reach the player, and what the player meets when they don't.</summary>
public class ConfigurationJourneys
{
    static readonly Player Mira = Accounts.Newcomer;

    [Fact]
    public async Task Archives_are_cached_and_healed_and_a_changed_price_shows_at_the_next_login()
    {
        using var folder = new TempFolder();
        // The order matters: the first run fills the cache that the second must recognise as
        // outdated.
        await Isolation.Run(LogInThreeTimes, folder.Path);
        await Isolation.Run(ComeBackToANewPrice, folder.Path);
    }

    [IsolatedFact]
    public void A_missing_archive_is_reported_as_a_lost_connection_and_reconnecting_gets_the_player_in()
    {
        using var game = Game.Start();
        game.Create(Mira);
        game.Expect("OnDownloadZipConfig error");
        // Set after the account is created and before the login, which is when the archive is
        // fetched.
        game.Server.Faults.BreakPath("/config/ui/EN.zip");

        game.SubmitLogin(Mira);
        game.ShouldShow("The connection to the game server was lost.");
        // Five seconds on, the alert still stands and the player is still at the login: the client
        // waits for the button.
        game.Advance(seconds: 5);
        Assert.Equal(("login", true), (Stage.Current, AlertWithButton.Shown));

        // The fault has to go before the click, or reconnecting would meet the same failure.
        game.Server.Faults.Clear();
        game.Click("Reconnect");
        GetIn(game);
    }

    [IsolatedFact]
    public void A_tampered_document_turns_a_player_away_and_lets_staff_in()
    {
        using var game = Game.StartLoggedIn(Mira);
        // The login has put the archive into the cache, so there is a file to alter, and the next
        // login reads it.
        game.LogOut();
        TamperWithCachedVisualization();

        game.SubmitLogin(Mira);
        game.WaitUntil(() => game.Shows("Damaged game data"), "the refusal");
        Assert.Equal(("login", false, null), (Stage.Current, BaseModel.LoggedIn, PlayerModel.CurrPlayer));
        game.Click("OK");
        game.WaitForLoginForm();

        var keeper = new Player("keeper", "spare-key-19", "Tove", Role: Role.Configurator);
        game.Create(keeper);
        game.LogIn(keeper);
        // The 7 is the altered radius, so staff don't just get in: they play with the changed
        // document.
        Assert.Equal(("TOVE", 7), (PlayerModel.CurrPlayerName, ConfigGeneralVisualization.Instance.QuestPortalRadius));
    }

    static void LogInThreeTimes(string folder)
    {
        using var game = Game.StartLoggedIn(Mira, new GameOptions { Folder = folder });
        // The count runs on through the whole game: 2 archives at first, still 2 after a login
        // from the cache, and 3 once one cached file is spoiled, so only that one is fetched
        // again.
        Assert.Equal(2, Downloads(game));

        game.Relogin();
        Assert.Equal(2, Downloads(game));

        File.WriteAllText(ConfigZipLoader.CommonConfigLoader.GetCachedFilePath(), "not an archive");
        game.Relogin();
        Assert.Equal(3, Downloads(game));
    }

    static void ComeBackToANewPrice(string folder)
    {
        var rules = Path.Combine(folder, "rules");
        ConfigRig.CopyShippedDocuments(rules);
        var file = Path.Combine(rules, "Rules", "configBuildingsLifeCycle.json");
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        var firstLevel = document["buildingLifeCycleConfigs"]!["POWER_PLANT"]!["buildingLifeCycleLevelConfigs"]!["1"]!;
        // An odd price that is easy to recognise on the screen. It has to be in the file before
        // the game is launched with this folder.
        firstLevel["processDescription"]!["CONSTRUCTION"]!["requirement"]!["price"]!["countables"]!["MINERALS"] = 737;
        File.WriteAllText(file, document.ToJsonString());

        using var game = Game.Launch(
            new GameOptions
            {
                Folder = folder,
                StartTime = DateTimeOffset.UtcNow.AddHours(1),
                Sandbox = options => options with { RulesFolder = rules },
            }
        );
        GetIn(game);
        // A new game has a new log, so the count starts from 0: both archives are fetched despite
        // the filled cache.
        Assert.Equal(2, Downloads(game));
        game.ClickFreeCell();
        game.Click("Power plant");
        Assert.Contains("737", game.Texts());
    }

    /// <summary>Logs in by hand, unless the client does it by itself.</summary>
    static void GetIn(Game game)
    {
        // Waits for either outcome. Being ready is not enough while an automatic login is still
        // due: the form would be filled in although the client is about to get in alone.
        game.WaitUntil(
            () => BaseModel.LoggedIn || (LoginController.IsReadyToAuthenticate && !LoginController.ShouldAutoLogin),
            "the start-up"
        );
        if (!BaseModel.LoggedIn)
        {
            game.WaitForLoginForm();
            game.SubmitLogin(Mira);
        }
        game.WaitForBase();
    }

    static int Downloads(Game game) => game.Log.Count(line => line.Text.StartsWith("Downloading zip config"));

    static void TamperWithCachedVisualization()
    {
        const string name = "configGeneralVisualization.json";
        var path = ConfigZipLoader.LocalizationConfigLoader.GetCachedFilePath();
        using var archive = ZipFile.Open(path, ZipArchiveMode.Update);
        using var stream = archive.GetEntry(name)!.Open();
        var document = JsonNode.Parse(stream)!;
        // The document stays valid JSON with one number changed, so a refusal can't come from a
        // parsing error.
        document["QuestPortalRadius"] = 7;
        // Parsing has read the stream to its end. Emptying it goes back to the start and leaves no
        // tail of the old text. The archive is written when it is disposed, after the stream.
        stream.SetLength(0);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(document.ToJsonString()));
    }
}
