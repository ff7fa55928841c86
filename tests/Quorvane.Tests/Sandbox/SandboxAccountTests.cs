/*
 * Checks how accounts are made, entered, restored and kept on disk, by sending login commands to a
 * rig's server and looking into its folder. A restart in the middle of a test forces the server to
 * read its saves again, so what is seen afterwards came from disk. Registration builds the login
 * that creates an account, and Saves lists the account files, whose number and text show what a
 * login left behind.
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
        string device = Guid.NewGuid().ToString();
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, Registration("ada", "Ada", _rig.Password))["created"]!);
        // A login by device id creates an account at its first use. After the restart the same id
        // must find that account, not make another.
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, new { type = 6, id = device })["created"]!);

        _rig.Restart();

        var client = _rig.Connect();
        Assert.Equal("WRONG_PASSWORD", client.ErrorOf(Cmd.Login, new { name = "ada", password = "guess" }));
        // The failed login leaves the link without rights, yet the same link can still log in with
        // the right password.
        Assert.Equal("NO_ENOUGH_RIGHTS", client.ErrorOf(Cmd.ServerReady));
        Assert.Equal("ADA", (string?)client.Enter("ada", _rig.Password)["personalData"]!["name"]);
        Assert.False((bool)client.Ask(Cmd.Login, new { type = 6, id = device })["created"]!);
        Assert.DoesNotContain(
            Saves().Select(File.ReadAllText),
            save => save.Contains(_rig.Password) || save.Contains(device)
        );
        // Unix file modes cannot be read on Windows. Elsewhere the private keys and the saves must
        // be open to their owner alone.
        if (!OperatingSystem.IsWindows())
        {
            foreach (string path in Directory.GetFiles(_rig.Folder, "*-private.pem").Concat(Saves()))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    /// <summary>
    /// With ada registered, the login ADA is taken for hers whatever its case, so the other
    /// password is refused. The name aDa clashes with hers in the same way, and a name with a
    /// colour mark is not allowed.
    /// </summary>
    [Theory]
    [InlineData("ADA", "Other", "WRONG_PASSWORD")]
    [InlineData("other", "aDa", "NOT_UNIQUE_NAME")]
    [InlineData("other", "[FF0000]red", "WRONG_LOGIN")]
    public void ARefusedRegistrationMakesNoAccount(string login, string name, string error)
    {
        _rig.Play("ada");
        int before = Saves().Length;

        Assert.Equal(error, _rig.Connect().ErrorOf(Cmd.Login, Registration(login, name, "another")));
        Assert.Equal(before, Saves().Length);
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

        // The login lasts 60 seconds. After 59 it can be restored; 61 more exceed the limit even
        // when counted from that restore.
        _rig.Time.Advance(TimeSpan.FromSeconds(59));
        Assert.Null(_rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, restore));
        _rig.Time.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal("EXPIRED_SESSION", _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, restore));
    }

    [Fact]
    public void OnlyAGameMasterMayVisitAnotherAccount()
    {
        _rig.Server.CreateAccount("master", _rig.Password, "master", role: Role.GameMaster);

        // The same command is tried without a login, as an ordinary player and as a game master,
        // and each of the first two has its own error.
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

    [Fact]
    public void ADamagedSaveIsReportedAndKept()
    {
        _rig.Play("ada");
        string save = Saves().Single(path => File.ReadAllText(path).Contains("ada@example.com"));

        // The file is spoilt while the server is down, so the server meets it on loading. Ada can
        // still play afterwards, and nothing is written over the damaged text.
        _rig.Restart(whileDown: () => File.WriteAllText(save, "{ damaged"));
        _rig.Play("ada");

        Assert.Contains(_rig.Log, line => line.Contains(save));
        Assert.Equal("{ damaged", File.ReadAllText(save));
    }

    /// <summary>
    /// The rig's own server already holds the folder, so a second one must fail to start.
    /// </summary>
    [Fact]
    public Task TwoSandboxesCannotShareAFolder() =>
        Assert.ThrowsAsync<IOException>(() => SandboxServer.StartAsync(new SandboxOptions(_rig.Folder)));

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
    /// Reads the folder at each call, so lengths taken before and after a command can be compared.
    /// </summary>
    string[] Saves() => Directory.GetFiles(Path.Combine(_rig.Folder, "accounts"));
}
