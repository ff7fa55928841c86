/*
 * Feeds answers straight into a command, without a server, to check what its responders hear, and
 * checks which error is read from a record that has no success member.
 */
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class CommandTests
{
    [Theory]
    [InlineData("""{"success":true}""", -1, "0 ok", "1 ok", "2 ok")]
    [InlineData("""{"success":true}""", 1, "0 ok", "2 boom")]
    [InlineData("""{"success":false,"error":"TOO_BIG"}""", -1, "0 TOO_BIG", "1 TOO_BIG", "2 TOO_BIG")]
    [InlineData(
        """{"success":false}""",
        -1,
        "0 UNKNOWN_SERVER_ERROR",
        "1 UNKNOWN_SERVER_ERROR",
        "2 UNKNOWN_SERVER_ERROR"
    )]
    public void RespondersFireOnceInOrder(string answer, int throwing, params string[] expected)
    {
        var command = new SetFakeDataCommand();
        List<string> heard = [];
        foreach (int i in Enumerable.Range(0, 3))
        {
            // When responder 1 throws, the responders after it get the exception as a fault
            // instead of the result, hence "0 ok" and then "2 boom".
            command.AsyncToken.AddResponder<Response>(
                _ => heard.Add(i == throwing ? throw new InvalidOperationException("boom") : $"{i} ok"),
                fault => heard.Add($"{i} {fault}")
            );
        }

        command.OnCommandResult(CommandData.FromString(answer, "test")!);
        // The same answer delivered again must add nothing to the list.
        command.OnCommandResult(CommandData.FromString(answer, "test")!);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void ARefusedRequestIsAnErrorButAPlainPushIsNot()
    {
        // A record without a command counts as a lost connection.
        Assert.Equal("GAME_CONNECTION_LOST", NetworkCommandsProcessor.GetError(new CommandData()));
        Assert.Equal("", NetworkCommandsProcessor.GetError(new CommandData(ServerCommand.BattleEvent)));
    }
}
