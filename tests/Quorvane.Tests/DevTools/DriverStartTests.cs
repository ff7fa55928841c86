/*
 * Checks which signing key a sandbox ends up with and what a game does when its sandbox fails to
 * start. The key is followed from the run's shared file into the server, then
 * SharedSigningKey.Lend is called directly on folders with and without a key. The failing start is
 * caused by an empty rules folder.
 */
using System.Security.Cryptography;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>How the driver starts a game's sandbox: with the run's signing key, and beside the client.</summary>
public sealed class DriverStartTests
{
    [Fact]
    public void A_sandbox_signs_with_the_run_s_shared_key_and_a_folder_with_a_key_of_its_own_keeps_it()
    {
        using var rig = new SandboxRig();
        using var shared = RSA.Create();
        shared.ImportFromPem(File.ReadAllText(Isolation.SandboxKey));
        // The public halves are enough for the comparison, as two different RSA keys do not share
        // one.
        Assert.Equal(shared.ToXmlString(includePrivateParameters: false), rig.Server.ConfigPublicKey);

        using var folder = new TempFolder();
        var own = Path.Combine(folder.Path, SharedSigningKey.FileName);
        using var ownKey = RSA.Create(2048);
        File.WriteAllText(own, ownKey.ExportPkcs8PrivateKeyPem());
        SharedSigningKey.Lend(Isolation.SandboxKey, folder.Path);
        Assert.Equal(ownKey.ExportPkcs8PrivateKeyPem(), File.ReadAllText(own));

        using var bare = new TempFolder();
        SharedSigningKey.Lend(null, bare.Path);
        // With no key path, or a path to no file, Lend returns without throwing and leaves the
        // folder empty.
        SharedSigningKey.Lend(Path.Combine(bare.Path, "missing.pem"), bare.Path);
        Assert.Empty(Directory.GetFileSystemEntries(bare.Path));
    }

    [IsolatedFact]
    public void A_sandbox_that_cannot_start_stops_the_game_with_its_reason()
    {
        using var rules = new TempFolder();
        using var game = Game.Launch(new() { Sandbox = options => options with { RulesFolder = rules.Path } });

        // Launch itself returns normally; the sandbox's failure surfaces while the login form is
        // awaited, with the missing file's name in its message.
        var failure = Assert.ThrowsAny<Exception>(() => game.WaitForLoginForm());
        Assert.Contains("master.json", failure.Message);
        Assert.Throws<FileNotFoundException>(() => game.Server);
    }
}
