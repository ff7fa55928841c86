using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The game killed while it writes its saves and settings, and while the base and its captain are renamed.</summary>
public sealed class KilledProcessTests
{
    const string Setting = "kept-count";
    const string Confirmed = "confirmed ";

    [Fact]
    public async Task It_starts_again_with_every_confirmed_action_and_setting()
    {
        var mischief = new Mischief(4);
        using var folder = new TempFolder();
        var confirmed = 0;

        foreach (var playing in (bool[])[false, true, true, true])
        {
            using var game = Isolation.Start(PlayOn, folder.Path);
            var errors = game.StandardError.ReadToEndAsync();
            try
            {
                if (playing)
                {
                    var found = await game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(4));
                    if (found is null)
                        Assert.Fail(await errors);
                    Assert.All(found.Split(' '), kept => Assert.InRange(int.Parse(kept), confirmed, int.MaxValue));
                    confirmed = CountIn(await game.StandardOutput.ReadLineAsync() ?? await errors);
                }
                await Task.Delay(mischief.Next(playing ? 300 : 1500));
            }
            finally
            {
                game.Kill();
            }
            await game.WaitForExitAsync();
            while (await game.StandardOutput.ReadLineAsync() is { } line)
                confirmed = line.StartsWith(Confirmed) ? CountIn(line) : confirmed;
        }
    }

    static int CountIn(string line) => int.Parse(line[Confirmed.Length..]);

    /// <summary>The captain's name counts on with the base's; the one hired at the start is called 0.</summary>
    static int Counted(string name) => int.TryParse(name, out var count) ? count : 0;

    /// <summary>Tells what it finds, then counts on in the name of the base and in a setting until it is killed.</summary>
    static void PlayOn(string folder)
    {
        var player = Accounts.Newcomer;
        using var game = Game.Launch(new() { Folder = folder });
        if (!game.Server.World.Accounts.All.Any(account => account.Login == player.Login))
            game.Create(player);

        // Whether the login is remembered depends on when the last run was killed.
        game.Advance(seconds: 10);
        if (Stage.Current == Scene.Login && !QVNetwork.IsAuthenticated)
            game.SubmitLogin(player);
        game.WaitForBase();
        game.Player = player;
        game.OnServer(turn => turn.State<EstateState>().Purse[Estate.Deuterium] = 10_000_000);
        using var wire = new WireClient(game.Server);
        wire.Enter(player.Login, player.Password);

        if (PlayerModel.Current.OwnLords.Count == 0)
        {
            Assert.Null(wire.ErrorOf(Cmd.HireGeneral, new { lordType = 1101, lordName = "0" }));
            game.Relogin();
        }

        var home = PlayerModel.Current.Bases.First();
        var captain = PlayerModel.Current.OwnLords[0];
        var count = int.TryParse(home.Name, out var kept) ? kept : 0;
        Console.WriteLine($"{count} {Preferences.GetInt(Setting)} {Counted(captain.name)}");
        for (var last = count + 5000; ++count < last; )
        {
            Assert.Null(wire.ErrorOf(Cmd.ChangeAsteroidName, new { baseId = home.Id, name = $"{count}" }));
            Assert.Null(wire.ErrorOf(Cmd.HangarChangeLordname, new { lordId = captain.Id, name = $"{count}" }));
            Preferences.SetInt(Setting, count);
            game.Frames();
            Console.WriteLine(Confirmed + count);
        }
    }
}
