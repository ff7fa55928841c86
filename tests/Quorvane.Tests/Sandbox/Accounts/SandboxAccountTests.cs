/*
 * Drives a sandbox server through client commands, then checks accounts by their saves on disk,
 * their state in memory and the answers to new connections. xUnit builds a new instance of the
 * class for each test case, so the rig in the field is shared only by the steps of one case, and
 * Dispose ends it. Several tests restart the server or advance the rig's clock between two
 * connections, to see what outlasts either. ErrorOf gives the refusal as text, or null when the
 * command was accepted.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

public sealed class SandboxAccountTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AccountsSurviveARestartAndNoCredentialIsOnDisk()
    {
        // A random id can't stand in a save by chance, so finding it there later would mean that
        // the device credential itself was written.
        string device = Guid.NewGuid().ToString();
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, Registration("ada", "Ada", _rig.Password))["created"]!);
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, new { type = 6, id = device })["created"]!);

        _rig.Restart();

        var client = _rig.Connect();
        Assert.Equal("WRONG_PASSWORD", client.ErrorOf(Cmd.Login, new { name = "ada", password = "guess" }));
        // A failed login must leave its connection without an account: this command is refused,
        // yet the same connection can still enter with the right password.
        Assert.Equal("NO_ENOUGH_RIGHTS", client.ErrorOf(Cmd.ServerReady));
        Assert.Equal("ADA", (string?)client.Enter("ada", _rig.Password)["personalData"]!["name"]);
        // The same device id must find the account made before the restart; true here would mean a
        // second account was made.
        Assert.False((bool)client.Ask(Cmd.Login, new { type = 6, id = device })["created"]!);
        // Latin-1 turns each byte into one character, so even a binary save can be searched for
        // plain text without a decoding error.
        Assert.DoesNotContain(
            Saves().Select(path => File.ReadAllText(path, System.Text.Encoding.Latin1)),
            save => save.Contains(_rig.Password) || save.Contains(device)
        );
        if (!OperatingSystem.IsWindows())
        {
            // Keys and saves must be readable and writable by their owner alone. Windows has no
            // Unix file modes, hence the guard.
            foreach (string path in Directory.GetFiles(_rig.Folder, "*-private.pem").Concat(Saves()))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    /// <summary>
    /// Logins and names are compared without regard to case: "ADA" finds the login ada, so its
    /// password is checked and fails, while "aDa" collides with ada's name. In the last case login
    /// and name are both "ab", and the login's error is the one reported.
    /// </summary>
    [Theory]
    [InlineData("ADA", "Other", "WRONG_PASSWORD")]
    [InlineData("other", "aDa", "NOT_UNIQUE_NAME")]
    [InlineData("other", "[FF0000]red", "INVALID_NAME")]
    [InlineData("ab", "ab", "WRONG_LOGIN")]
    public void ARefusedRegistrationMakesNoAccount(string login, string name, string error)
    {
        _rig.Play("ada");
        int before = _rig.SavedAccounts().Count;

        Assert.Equal(error, _rig.Connect().ErrorOf(Cmd.Login, Registration(login, name, "another")));
        Assert.Equal(before, _rig.SavedAccounts().Count);
    }

    /// <summary>
    /// A wrong password is refused before its account is opened, even by a login that may make one: opening it would
    /// pass its time first, which a guess at a login that doesn't exist never costs. The right one still does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWrongPasswordLeavesItsAccountWhereTimeLeftIt(bool autoCreate)
    {
        _rig.Play("ada");
        // Looks the account up anew at each call, so a later check reads what the world holds
        // then.
        Account Saved() => _rig.Server.World.Accounts.All.Single(account => account.Login == "ada");
        long reached = Saved().CaughtUpTo;
        _rig.Time.Advance(TimeSpan.FromHours(1));

        var guess = new
        {
            name = "ADA",
            password = "guess",
            autoCreate,
        };
        Assert.Equal("WRONG_PASSWORD", _rig.Connect().ErrorOf(Cmd.Login, guess));
        Assert.Equal(reached, Saved().CaughtUpTo);
        // Entering with the right password opens the account and brings it up to the present,
        // which shows that the hour was still waiting after the guess.
        _rig.Connect().Enter("ada", _rig.Password);
        Assert.Equal(_rig.Server.World.Now, Saved().CaughtUpTo);
    }

    [Fact]
    public void ALoginCanBeRestoredUntilItHasLainIdleTooLong()
    {
        var restore = new
        {
            siteClientId = (string?)
                _rig.Connect()
                    .Ask(
                        Cmd.Login,
                        new
                        {
                            type = 6,
                            id = "d",
                            duration = 60_000,
                        }
                    )["clientID"],
        };

        // The login lasts 60,000 ms, so 59 s idle is within it. The next 61 s exceed the whole
        // duration even when counted from the restore.
        _rig.Time.Advance(TimeSpan.FromSeconds(59));
        Assert.Null(_rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, restore));
        _rig.Time.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal("EXPIRED_SESSION", _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, restore));
    }

    /// <summary>
    /// A restart keeps the logins that a client may still restore, under a hash of their secret only: a retired one
    /// stays retired, and an idle one still runs out.
    /// </summary>
    [Fact]
    public void ALoginIsRestoredAfterARestartAndItsSecretIsNotOnDisk()
    {
        _rig.Play("ada");
        object Login() => new { name = "ada", password = _rig.Password };
        string retired = (string)_rig.Connect().Ask(Cmd.Login, Login())["clientID"]!;
        var playing = _rig.Connect();
        // Logging in to the same account again retires the first login, so only this second id may
        // be restored later.
        string kept = (string)playing.Ask(Cmd.Login, Login())["clientID"]!;
        _rig.Time.Advance(TimeSpan.FromSeconds(2));
        playing.Ask(Cmd.ServerReady);

        _rig.Restart();

        string file = File.ReadAllText(Path.Combine(_rig.Folder, "logins.json"));
        Assert.DoesNotContain(kept, file);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(_rig.Folder, "logins.json"))
            );
        object Restore(string id) => new { siteClientId = id };
        Assert.Equal("EXPIRED_SESSION", _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, Restore(retired)));
        // An id that was never issued gets the same error as a retired one.
        Assert.Equal("EXPIRED_SESSION", _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, Restore("0123abcd")));
        var back = _rig.Connect();
        Assert.Null(back.ErrorOf(Cmd.LoginBasedOnWebSessionId, Restore(kept)));
        Assert.Equal("ADA", (string?)back.Ask(Cmd.ServerReady)["personalData"]!["name"]);

        // Restored, it lasts as a login does, and lapses after an hour without a command, across a restart too.
        _rig.Time.Advance(TimeSpan.FromMinutes(61));
        _rig.Restart();
        Assert.Equal("EXPIRED_SESSION", _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, Restore(kept)));
    }

    /// <summary>
    /// Three callers, three outcomes: a connection without a login lacks rights, a player lacks the
    /// access level, and a game master gets in.
    /// </summary>
    [Fact]
    public void OnlyAGameMasterMayVisitAnotherAccount()
    {
        _rig.Server.CreateAccount("master", _rig.Password, "master", role: Role.GameMaster);

        Assert.Equal(
            "NO_ENOUGH_RIGHTS",
            _rig.Connect().ErrorOf(Cmd.SwitchToUserByItsName, new { username = "master" })
        );
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            _rig.Play("ada").ErrorOf(Cmd.SwitchToUserByItsName, new { username = "master" })
        );
        Assert.Null(_rig.Play("master").ErrorOf(Cmd.SwitchToUserByItsName, new { username = "ada" }));
    }

    /// <summary>A damaged save, or one cut in half, would free its login and name for another to take.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedSaveStopsTheStartByNameAndIsKept(bool cutInHalf)
    {
        _rig.Play("ada");
        var (id, json) = _rig.SavedAccounts().Single(save => save.Value.Contains("ada@example.com"));
        // One case is a save that begins well and breaks off, the other is text that was never
        // valid JSON.
        string damaged = cutInHalf ? json[..(json.Length / 2)] : "{ damaged";

        var error = Assert.Throws<SavedStateException>(() =>
            _rig.Restart(whileDown: () => _rig.Overwrite(id, damaged))
        );

        Assert.Contains(id, error.Message);
        // The damaged text must still be there unchanged, so that the failed start has not
        // overwritten what might be recovered.
        Assert.Equal(damaged, _rig.SavedAccounts()[id]);
    }

    [Fact]
    public void SavesOfTheOldFolderAreBroughtInOnceAndLeftAsTheyWere()
    {
        _rig.Play("ada");
        var saved = _rig.SavedAccounts();
        string folder = Path.Combine(_rig.Folder, AccountStore.OldFolderName);

        // Rebuilds the old layout while the server is down: no store file, one JSON file per
        // account named by its id, and one broken file among them.
        _rig.Restart(whileDown: () =>
        {
            File.Delete(Path.Combine(_rig.Folder, AccountStore.FileName));
            Directory.CreateDirectory(folder);
            foreach (var (id, json) in saved)
                File.WriteAllText(Path.Combine(folder, id + ".json"), json);
            File.WriteAllText(Path.Combine(folder, "broken.json"), "{ damaged");
        });
        Assert.Equal("ADA", (string?)_rig.Connect().Enter("ada", _rig.Password)["personalData"]!["name"]);
        // A broken file in the old folder is only logged and doesn't stop the start, unlike a
        // damaged save in the store.
        Assert.Contains(_rig.Log, line => line.Contains("broken.json"));

        // With the old folder gone, the accounts can only come from the store. Both key lists are
        // sorted because only their contents matter.
        _rig.Restart(whileDown: () => Directory.Delete(folder, recursive: true));
        Assert.Equal(saved.Keys.Order(), _rig.SavedAccounts().Keys.Order());
    }

    /// <summary>
    /// The rig's running server holds the folder, so a second start on it must fail.
    /// </summary>
    [Fact]
    public Task TwoSandboxesCannotShareAFolder() =>
        Assert.ThrowsAsync<IOException>(() => SandboxServer.StartAsync(new SandboxOptions(_rig.Folder)));

    /// <summary>
    /// A registration is a login with autoCreate set, so for a login that exists it is answered as
    /// a login.
    /// </summary>
    static object Registration(string name, string username, string password) =>
        new
        {
            name,
            password,
            username,
            email = "someone@example.com",
            autoCreate = true,
        };

    /// <summary>
    /// The trailing wildcard also takes in files beside the store whose names begin with its own,
    /// so a secret in one of them would be found too.
    /// </summary>
    string[] Saves() => Directory.GetFiles(_rig.Folder, AccountStore.FileName + "*");
}
