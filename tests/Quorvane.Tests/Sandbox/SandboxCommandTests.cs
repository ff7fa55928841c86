/*
 * Tests how the server takes commands: saving and undoing them, letting time pass, refusing bad
 * lines, and checking handlers at the start. Most of it works through Coins, a small feature added
 * to the rig, whose Purse state makes a lost or doubled change visible as a number. Coins pays one
 * coin a minute in CatchUp and lets a player give coins to another, which touches two accounts in
 * one transaction. The small features beside it each break one rule for handlers and are given
 * only to a FeatureSet, not to the server.
 */
using System.Threading;
using Quorvane.Client.Net;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

public sealed class SandboxCommandTests : IDisposable
{
    /// <summary>
    /// Cast from plain numbers, so the toy feature needs no members of its own in Cmd.
    /// </summary>
    const Cmd Give = (Cmd)90001;
    const Cmd Gained = (Cmd)90002;

    readonly SandboxRig _rig = new(options => options with { ExtraFeatures = [new Coins()] });

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Goes through the sandbox's names only: each must exist in the client with the same number,
    /// while a code that only the client knows goes unnoticed.
    /// </summary>
    [Fact]
    public void TheSandboxsCodesAreTheClients() =>
        Assert.All(
            Enum.GetNames<Cmd>(),
            name => Assert.Equal((int)Enum.Parse<ServerCommand>(name), (int)Enum.Parse<Cmd>(name))
        );

    [Fact]
    public void ACommandIsSavedForBothPlayersAndARefusedBatchForNeither()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        var four = new
        {
            cmd = Give,
            to = "bob",
            coins = 4,
        };

        Assert.Null(ada.ErrorOf(Give, four));
        // Ada has 6 coins left. The first gift of the batch would leave 2 and the second -2, so
        // the batch is refused and its first gift is undone too.
        Assert.Equal("NOT_ENOUGH", ada.ErrorOf(Cmd.CommandsBatch, new { commands = new[] { four, four } }));
        bob.Ask(Cmd.Heartbeat);
        _rig.Restart();

        // One push for the accepted gift and none for the refused batch. The balances are read
        // after the restart, so they come from the saves: 10 - 4 and 10 + 4.
        Assert.Single(bob.Pushes, push => (int)push["cmd"]! == (int)Gained);
        Assert.Equal((6, 14), (CoinsOf("ada"), CoinsOf("bob")));
    }

    [Fact]
    public void TimePassesEvenForARefusedCommand()
    {
        var ada = _rig.Play("ada");
        _rig.Time.Advance(TimeSpan.FromMinutes(3));

        // The coins are not a number, so the gift fails, but the three minutes that passed before
        // it are still paid.
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Give, new { to = "ada", coins = "many" }));
        // The three coins come in one push, not in one for each minute.
        Assert.Single(ada.Pushes, push => (int)push["cmd"]! == (int)Gained);

        var sync = ada.Ask(Cmd.LoadBasesData);
        Assert.Equal(13, (int)sync["coins"]!);
        // The next update is due at the end of the current minute, so it lies ahead by one minute
        // at most.
        Assert.InRange((long)sync["nextUpdateTime"]! - (long)sync["servt"]!, 1, 60_000);
    }

    [Fact]
    public void AnUnknownCommandIsAnsweredAndDeveloperMailIsKept()
    {
        var stranger = _rig.Connect();

        Assert.Equal("UNSUPPORTED_REQUEST", stranger.ErrorOf((Cmd)90003));
        // Mail to the developers is taken from a link that has not logged in.
        Assert.Null(stranger.ErrorOf(Cmd.SendMailToDevelopers, new { theme = "Freeze", body = "At the start" }));
        Assert.Contains("At the start", File.ReadAllText(Path.Combine(_rig.Folder, DeveloperMail.FileName)));
    }

    [Fact]
    public async Task ALinkOpensWhileALongChangeHoldsTheWorldAndIsCutWithTheOthers()
    {
        using var holding = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
        // Keeps the world busy until it is released, or for 30 seconds at most, so that a failing
        // test cannot hang for good.
        var change = Task.Run(() =>
            _rig.Server.World.Change(_ =>
            {
                holding.Release();
                return release.Wait(TimeSpan.FromSeconds(30));
            })
        );
        // The change must be inside the world before the link is opened, or the test would prove
        // nothing.
        await holding.WaitAsync();
        WireClient stranger;
        try
        {
            // The limit of 10 seconds is shorter than the 30 of the change, so a link that had to
            // wait for the world fails here.
            stranger = await Task.Run(() => _rig.Connect()).WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            // Releases the change even when the link did not open, so that the rig can be disposed
            // of.
            release.Release();
            await change;
        }

        Assert.Equal("UNSUPPORTED_REQUEST", stranger.ErrorOf((Cmd)90003));
        _rig.Server.Faults.DropLinks();
        // A null line means that the server has closed the link.
        Assert.Null(stranger.ReadLine());
    }

    /// <summary>
    /// The rows are text that is no JSON, JSON that is no object, an object with a command alone,
    /// and blanks one byte longer than a line may be.
    /// </summary>
    [Theory]
    [InlineData("not json", 1)]
    [InlineData("[1]", 1)]
    [InlineData("""{"cmd":6}""", 1)]
    [InlineData(" ", ClientLink.MaxLineBytes + 1)]
    public void ABadLineClosesOnlyItsOwnLink(string text, int repeats)
    {
        var (good, bad) = (_rig.Connect(), _rig.Connect());

        bad.WriteLine(string.Concat(Enumerable.Repeat(text, repeats)));

        Assert.Null(bad.ReadLine());
        Assert.Null(good.ErrorOf(Cmd.Heartbeat));
        _rig.Restart();
        Assert.Single(_rig.Log);
    }

    int CoinsOf(string name) => _rig.Server.With(name, turn => turn.State<Purse>().Coins);

    /// <summary>
    /// The state that Coins keeps for each player. PaidUntil is the time in milliseconds up to
    /// which whole minutes have been paid.
    /// </summary>
    public sealed class Purse
    {
        public int Coins { get; set; }

        public long PaidUntil { get; set; }
    }

    /// <summary>A toy feature: ten coins to start with, one more each minute, and gifts.</summary>
    [Theory]
    [InlineData(typeof(TakesAString), "takes \"coins\" of type String")]
    [InlineData(typeof(AnyoneWithATurn), "takes a Turn, but anyone may send")]
    [InlineData(typeof(AnswersANumber), "returns Int32")]
    [InlineData(typeof(TwoForOne), "is handled twice")]
    public void AHandlerThatCanNotBeCalledStopsTheStart(Type feature, string message)
    {
        // The check is made as the set is built, so no server is needed. Coins is always in it,
        // which gives TwoForOne a handler to clash with.
        var error = Assert.Throws<InvalidOperationException>(() =>
            new FeatureSet([new Coins(), (Feature)Activator.CreateInstance(feature)!])
        );
        Assert.Contains(message, error.Message);
    }

    sealed class TakesAString : Feature
    {
        [Handles((Cmd)90101)]
        static void Take(Turn turn, string coins) { }
    }

    /// <summary>
    /// A turn belongs to an account, and a command open to anyone may come from a link without one.
    /// </summary>
    sealed class AnyoneWithATurn : Feature
    {
        [Handles((Cmd)90102, Access.Anyone)]
        static void Take(Turn turn) { }
    }

    sealed class AnswersANumber : Feature
    {
        [Handles((Cmd)90103)]
        static int Take(Request request) => 1;
    }

    sealed class TwoForOne : Feature
    {
        [Handles(Give)]
        static void Take(Request request) { }
    }

    sealed class Coins : Feature
    {
        const long Minute = 60_000;

        public override void Seed(Turn turn) =>
            (turn.State<Purse>().Coins, turn.State<Purse>().PaidUntil) = (10, turn.Now);

        public override void CatchUp(Turn turn)
        {
            // Only whole minutes are paid, and PaidUntil moves by just those. After 150 seconds
            // two coins are paid and the 30 seconds left over count towards the third.
            int minutes = (int)((turn.Now - turn.State<Purse>().PaidUntil) / Minute);
            turn.State<Purse>().PaidUntil += minutes * Minute;
            if (minutes > 0)
                Gain(turn, minutes);
        }

        public override NextUpdate WhenToUpdate(Turn turn) => new(turn.State<Purse>().PaidUntil + Minute);

        public override void DescribeSync(Turn turn, System.Text.Json.Nodes.JsonObject answer) =>
            answer["coins"] = turn.State<Purse>().Coins;

        [Handles(Give)]
        static void GiveCoins(Turn turn, Request request)
        {
            // The receiver gains before the giver's balance is checked. This holds only because a
            // refusal undoes the whole transaction, both players' changes included.
            Gain(turn.Transaction.TurnOf(request.Text("to"))!, request.Int("coins"));
            Refusal.Unless((turn.State<Purse>().Coins -= request.Int("coins")) >= 0, "NOT_ENOUGH");
        }

        static void Gain(Turn turn, int coins)
        {
            turn.State<Purse>().Coins += coins;
            // Tells the amount gained, not the new balance.
            turn.Push(Gained, new { coins });
        }
    }
}
