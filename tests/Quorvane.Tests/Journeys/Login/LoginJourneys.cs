/*
 * Checks who gets into the game at start-up, what is remembered for the next start and what
 * happens when the server or its configuration fails. Journeys over several starts run each start
 * through Isolation.Run, and only the folders passed along carry anything from one to the next.
 * The other journeys keep to one game, and several of them plant a fault in the sandbox server
 * before the step that meets it. Outcomes are read from LoginController's static state, from the
 * visible text and from the files left behind.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Login;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Methods given to Isolation.Run are static and take one string, so whatever a start needs to know
/// has to fit into that string. Two folders are therefore packed into one text and taken apart
/// again by InFolders.
/// </summary>
public sealed class LoginJourneys
{
    static readonly Player Mira = Accounts.Newcomer;

    [IsolatedFact]
    public void A_wrong_password_is_refused_and_not_remembered_and_the_right_one_then_works()
    {
        using var game = Game.Start();
        game.Create(Mira);

        // The copy changes the password only here; Mira herself keeps the right one for the login
        // below.
        game.SubmitLogin(Mira with { Password = "not-this-one" });
        game.ShouldShow("The login or the password is wrong");
        // Has to be read before the right login, which may store a value of its own.
        Assert.Equal("", PreferenceStoreX.GetEncryptedString("intensity", Device.Id));

        game.LogIn(Mira);
        Assert.Equal(Mira.Name, PlayerModel.CurrPlayerName, ignoreCase: true);
        game.ShouldNotShow("The login or the password is wrong");
    }

    /// <summary>
    /// The first start leaves a guest in the folders, and the second must find that guest there.
    /// </summary>
    [Fact]
    public async Task A_guest_back_after_a_restart_who_logs_out_stays_on_the_login_screen_for_10_seconds() =>
        await RunInFolders(PlayAsGuest, ComeBackAndLogOut);

    static void PlayAsGuest(string folders)
    {
        using var game = Game.Start(InFolders(folders));
        game.WaitForLoginForm();
        game.Click("Play as guest");
        game.WaitForBase();
    }

    static void ComeBackAndLogOut(string folders)
    {
        using var game = Game.Launch(InFolders(folders));
        // No button is clicked, so reaching the base shows that the guest was remembered.
        game.WaitForBase();
        // A login again, as after a lost server, is automatic; the log-out after it is not.
        BaseModel.Relogin();
        game.WaitForBase();
        GraphicsSettingBehaviour.Show();
        game.Click("Log out");
        game.Click("Yes");
        game.WaitForLoginForm();
        // Gives an automatic login the time to happen; checked at once, the form would prove
        // nothing.
        game.Advance(seconds: 10);
        Assert.False(QVNetwork.IsAuthenticated);
        Assert.True(game.Shows("Play as guest"));
    }

    [IsolatedFact]
    public void A_guest_can_play_even_after_a_refused_password_and_finds_the_same_account_again()
    {
        using var game = Game.Start();
        // Mira was not created on this server, so her login is refused and the form comes back.
        game.SubmitLogin(Mira);
        game.WaitForLoginForm();

        game.Click("Play as guest");
        game.WaitForBase();
        var guest = PlayerModel.CurrPlayerName;

        GraphicsSettingBehaviour.Show();
        game.Click("Log out");
        game.Click("Yes");
        game.WaitForLoginForm();
        game.Click("Play as guest");
        game.WaitForBase();
        // The second click on the guest button must lead to the first guest's account and not make
        // another.
        Assert.Equal(guest, PlayerModel.CurrPlayerName);
    }

    [Fact]
    public async Task A_remembered_login_survives_a_restart_and_never_lands_in_the_data_folder()
    {
        // The folders are kept apart because the password may be in the system's store but not in
        // the data folder, and only the latter is searched.
        using var folder = new TempFolder();
        using var system = new TempFolder();
        string folders = folder.Path + Path.PathSeparator + system.Path;
        await Isolation.Run(Register, folders);
        // Searched between the two starts, when the first has written its files. Subfolders are
        // included.
        Assert.DoesNotContain(
            Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(Mira.Password)
        );
        // Without this start the search above would also pass if nothing had been remembered at
        // all.
        await Isolation.Run(ComeBack, folders);
    }

    /// <summary>
    /// The order matters: the second start checks what the log-out left and then logs in without
    /// being remembered, which the third start checks.
    /// </summary>
    [Fact]
    public async Task A_log_out_and_a_login_without_remember_me_leave_nothing_for_the_next_start() =>
        await RunInFolders(RegisterAndLogOut, FindTheFormEmptyAndLogInWithoutRememberMe, FindTheFormEmpty);

    static void RegisterAndLogOut(string folders)
    {
        using var game = Game.Start(InFolders(folders));
        game.Register(Mira);
        GraphicsSettingBehaviour.Show();
        game.Click("Log out");
        game.Click("Yes");
        game.WaitForLoginForm();
    }

    static void FindTheFormEmptyAndLogInWithoutRememberMe(string folders)
    {
        // One hour ahead here and two in the next start, so that the game's clock moves forward
        // from start to start.
        using var game = Game.Launch(InFolders(folders) with { StartTime = DateTimeOffset.UtcNow.AddHours(1) });
        ShouldFindTheFormEmpty(game);
        // A click toggles the box, so this relies on it being ticked when the form opens.
        game.Click(LoginClient.Instance!.View._rememberMeCheckbox);
        game.LogIn(Mira);
    }

    static void FindTheFormEmpty(string folders)
    {
        using var game = Game.Launch(InFolders(folders) with { StartTime = DateTimeOffset.UtcNow.AddHours(2) });
        ShouldFindTheFormEmpty(game);
    }

    static void ShouldFindTheFormEmpty(Game game)
    {
        game.WaitForLoginForm();
        // A remembered login would enter by itself within this time and fail the next check.
        game.Advance(seconds: 5);
        Assert.False(QVNetwork.IsAuthenticated);
        var form = LoginClient.Instance!.View;
        // A field never filled may hold null, which counts as empty here.
        Assert.Equal(("", ""), (form._loginInput.Text ?? "", form._passwordInput.Text ?? ""));
    }

    [Fact]
    public async Task Where_the_system_keeps_no_secrets_only_the_login_is_remembered_and_the_password_asked_again()
    {
        using var folder = new TempFolder();
        await Isolation.Run(RegisterWithFileSecrets, folder.Path);
        // The secrets file lies in this same folder, so the search covers it as well.
        Assert.DoesNotContain(
            Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(Mira.Password)
        );
        await Isolation.Run(ComeBackToTheForm, folder.Path);
    }

    static void RegisterWithFileSecrets(string folder)
    {
        using var game = Game.Start(new GameOptions { Folder = folder, Secrets = FileSecrets(folder) });
        game.Register(Mira);
    }

    static void ComeBackToTheForm(string folder)
    {
        using var game = Game.Launch(new GameOptions { Folder = folder, Secrets = FileSecrets(folder) });
        game.WaitForLoginForm();
        game.Advance(seconds: 5);
        Assert.False(QVNetwork.IsAuthenticated);
        var form = LoginClient.Instance!.View;
        // The login is filled in from the last start, the password is not; only the password is
        // then typed.
        Assert.Equal((Mira.Login, ""), (form._loginInput.Text, form._passwordInput.Text ?? ""));
        game.Fill(form._passwordInput, Mira.Password);
        game.Press(Key.Enter);
        game.WaitForBase();
    }

    /// <summary>
    /// The three starts share one data folder. The middle one uses a secrets file instead of the
    /// system's store, and must not spoil what the first one remembered there.
    /// </summary>
    [Fact]
    public async Task A_password_in_the_system_store_outlasts_a_start_on_which_the_store_was_missing()
    {
        using var folder = new TempFolder();
        await Isolation.Run(RememberInTheSystemStore, folder.Path);
        await Isolation.Run(ComeBackWithoutTheSystemStore, folder.Path);
        await Isolation.Run(ComeBackWithTheSystemStore, folder.Path);
    }

    /// <summary>
    /// Logging in is all this start has to do, so the game is disposed of at once.
    /// </summary>
    static void RememberInTheSystemStore(string folder) =>
        Game.StartLoggedIn(Mira, new GameOptions { Folder = folder }).Dispose();

    static void ComeBackWithoutTheSystemStore(string folder)
    {
        var options = new GameOptions
        {
            Folder = folder,
            Secrets = FileSecrets(folder),
            StartTime = DateTimeOffset.UtcNow.AddMinutes(30),
        };
        using var game = Game.Start(options);
        game.Advance(seconds: 5);
        // The password is out of reach in this start, so no login may happen by itself.
        Assert.False(QVNetwork.IsAuthenticated);
    }

    static void ComeBackWithTheSystemStore(string folder)
    {
        using var game = Game.Launch(
            new GameOptions { Folder = folder, StartTime = DateTimeOffset.UtcNow.AddHours(1) }
        );
        // Nothing is typed, so the base can only be reached with the password remembered in the
        // first start.
        game.WaitForBase();
        Assert.Equal(Mira.Name, PlayerModel.CurrPlayerName, ignoreCase: true);
    }

    /// <summary>
    /// Unlike InFolders, this does not declare the file a system store, which is what makes the
    /// game keep the password out of it.
    /// </summary>
    static SecretBlob FileSecrets(string folder) => SecretBlob.InFile(Path.Combine(folder, "secrets.json"));

    /// <summary>Each start in a process of its own, with the data folder and the system's store that the others used.</summary>
    static async Task RunInFolders(params Action<string>[] starts)
    {
        // Both folders live until the last start has been awaited, so each start finds what the
        // earlier ones wrote.
        using var folder = new TempFolder();
        using var system = new TempFolder();
        string folders = folder.Path + Path.PathSeparator + system.Path;
        foreach (var start in starts)
            await Isolation.Run(start, folders);
    }

    /// <summary>The game in the first folder, with a stand-in for the system's store of secrets in the second.</summary>
    static GameOptions InFolders(string folders)
    {
        // Expects the data folder first and the secrets folder second, joined by the path
        // separator as the callers do it; a text without the separator would fail at paths[1].
        string[] paths = folders.Split(Path.PathSeparator);
        var secrets = SecretBlob.InFile(Path.Combine(paths[1], "secrets.json"), isSystemStore: true);
        return new GameOptions { Folder = paths[0], Secrets = secrets };
    }

    /// <summary>
    /// Each case spoils the entry "100" in its own way: an older version, a blocker with a message,
    /// or no entry at all. In the blocked case the expected text is also the one planted, so the
    /// player must see the operators' own words.
    /// </summary>
    [IsolatedTheory]
    [InlineData("old", "Update needed")]
    [InlineData("blocked", "Closed for repairs")]
    [InlineData("unknown", "does not know this version")]
    public void A_version_that_may_not_play_is_told_so(string fault, string message)
    {
        using var game = Game.Launch(new GameOptions { FailsOnErrors = false });
        // Set before the wait below, so that the start-up meets the changed configuration.
        game.Server.Faults.EditMaster = master =>
        {
            if (fault == "old")
                master["100"]!["Version"] = "2.10.0";
            else if (fault == "blocked")
                master["100"]!["VersionBlocker"] = new JsonObject
                {
                    ["Enabled"] = true,
                    ["Message"] = message,
                    ["Title"] = "Sorry",
                };
            else
                master.Remove("100");
        };

        game.WaitUntil(() => game.Shows(message), message);
        // Telling the player is not enough; the start-up must not go on behind the message.
        Assert.True(LoginController.Stopped);
    }

    /// <summary>
    /// Either configuration file alone is enough to stop the start-up, so each is broken in a run
    /// of its own.
    /// </summary>
    [IsolatedTheory]
    [InlineData("/config/master/configMaster.json")]
    [InlineData("/config/common/configVersion.json")]
    public void Without_a_server_the_player_is_told_and_can_try_again(string deadPath)
    {
        using var game = Game.Launch(new GameOptions { FailsOnErrors = false });
        game.Server.Faults.BreakPath(deadPath);
        game.WaitUntil(() => LoginController.Stopped, "the start-up to give up", seconds: 120);

        // The server has to be whole again before the click, or the new try would meet the same
        // break.
        game.Server.Faults.Clear();
        game.Click("Reconnect");
        game.WaitForLoginForm();
    }

    [IsolatedFact]
    public void A_refused_server_ready_stops_the_start_up_and_stores_nothing()
    {
        using var game = Game.Start(new GameOptions { FailsOnErrors = false });
        game.Create(Mira);
        // Not cleared before the reconnect below, so the journey relies on the fault being used up
        // by the first question.
        game.Server.Faults.Fail(Cmd.ServerReady, "INTERNAL_SERVER_ERROR");

        game.SubmitLogin(Mira);
        game.WaitUntil(() => LoginController.Stopped, "the start-up to stop");
        // Data kept from a refused answer could be taken for a good one by the next try.
        Assert.Null(LoginClient.ServerReadyData);

        game.Settle();
        // Alerts may lie over the reconnect message, so they are closed from the top until none is
        // left.
        while (AlertsManager.GetTopAlert().Length > 0)
            game.Click(game.The<AlertView>().SceneObject.GetInChildren<ButtonWidget>()!);
        game.Click("Reconnect");
        game.WaitForBase();
    }

    /// <summary>
    /// The first server-ready question goes unanswered until it is asked again, so that the archives come in first and
    /// the base has to wait for the answer; then each try is answered with a time-out, as many as may be tried again
    /// or one more.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_base_waits_for_the_server_ready_answer_beside_the_archives_through_each_of_its_tries(
        int beyondTheTries,
        bool entered
    )
    {
        using var game = Game.Start(new GameOptions { FailsOnErrors = false });
        game.Create(Mira);
        // Taken from the configuration, so the journey follows a change of the limit.
        var tries = (int)ConfigMaster.Instance.ServerReadyMaxTriesCount;
        game.Server.Faults.Ignore(Cmd.ServerReady);
        // With the limit at 3, the first case fails 3 answers and leaves the next to succeed,
        // while the second fails 4 and uses the limit up.
        game.Server.Faults.Fail(Cmd.ServerReady, "TIMEOUT_ERROR", tries + beyondTheTries);

        game.SubmitLogin(Mira);
        game.WaitUntil(
            () =>
                LoginController.IsWaitingServerReady
                && !LoginController.StatesString().Contains(nameof(LoginController.State.LoadingConfigs)),
            "the archives",
            seconds: 25
        );
        // The archives are in by now, so only the missing answer can be holding the base back.
        game.Advance(seconds: 2);
        Assert.False(LoginController.IsReadyToShowBase);
        Assert.NotEqual(Scene.Base, Stage.Current);

        // Ends on either outcome, so that a wrong one shows in the assertion below and not as a
        // time-out.
        game.WaitUntil(
            () => LoginController.IsReadyToShowBase || !LoginController.IsWaitingServerReady,
            "the last answer",
            seconds: 60
        );
        Assert.Equal((entered, tries), (LoginController.IsReadyToShowBase, LoginController.ServerReadyTryCount));
        // With the limit at 3, the first case counts 1 ignored, 3 failed and 1 good answer, the
        // second 1 ignored and 4 failed: 5 questions in both. ServerReadyTryCount must still be 3,
        // as the ignored question and its repeat are not counted as tries.
        Assert.Equal(tries + 1 + beyondTheTries + (entered ? 1 : 0), game.Arrived(Cmd.ServerReady).Count);
    }

    [IsolatedFact]
    public void A_start_up_that_fails_behind_the_loading_screen_can_be_tried_again()
    {
        using var game = Game.Start();
        game.Create(Mira);
        // Added by hand before the login, so that the start-up still has a state open when the
        // loading screen comes.
        LoginController.AddState(LoginController.State.CheckingUpdates);
        game.SubmitLogin(Mira);
        game.WaitUntil(() => Stage.Current == Scene.Loading, "the loading screen");

        // The failure is played by hand, with no fault on the server, so the retry has nothing to
        // clear first.
        LoginController.Stop();
        PopUpController.Instance.showReconnectMessage();
        game.ReconnectByHand();

        game.WaitForBase();
    }

    [IsolatedFact]
    public void A_rock_made_while_the_configuration_is_away_leaves_the_next_base_all_its_cells()
    {
        using var game = Game.StartLoggedIn(Mira);
        var type = BaseView2.ShownBase!.Type;
        // Counted while the configuration is loaded, as the measure for the base after the next
        // login.
        int cells = BaseView2.ShownBaseAsteroidModel!.HexBuilder!.Hexes.Count;
        game.LogOut();

        // What a rock begun ahead by a start given up behind the loading screen does once it is done, after the
        // retry has let the configuration go.
        var rock = CommonResourceContainer.GetAsteroidTemplate(type, isSmall: false)!;
        // Unloaded so that the next request has to make the template anew, now that the player is
        // logged out.
        Assets.Unload(rock.SceneObject);
        CommonResourceContainer.GetAsteroidTemplate(type, isSmall: false);

        game.LogIn(Mira);
        // Were the rock made in between reused with cells missing, the count would fall short
        // here.
        Assert.Equal(cells, BaseView2.ShownBaseAsteroidModel!.HexBuilder!.Hexes.Count);
    }

    static void Register(string folders)
    {
        using var game = Game.Start(InFolders(folders));
        game.Register(Mira);
        // Checked while the session is still open, because its id is read from the live
        // connection.
        Assert.DoesNotContain(
            game.Log,
            line => line.Text.Contains(Mira.Password) || line.Text.Contains(QVNetwork.SessionId)
        );
    }

    static void ComeBack(string folders)
    {
        using var game = Game.Launch(InFolders(folders) with { StartTime = DateTimeOffset.UtcNow.AddHours(1) });
        // Reached without typing or clicking, which is the proof that the login was remembered.
        game.WaitForBase();
        Assert.Equal(Mira.Name, PlayerModel.CurrPlayerName, ignoreCase: true);
    }
}
