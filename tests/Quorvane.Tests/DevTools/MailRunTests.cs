/*
 * Runs the mail loop without a clock or a server. The run gets two delegates, one that delivers a
 * letter and reports success, and one that is asked to wait; the test records what each receives
 * and runs the waiting actions itself.
 */
using Quorvane.Client.DevTools;

namespace Quorvane.Tests;

/// <summary>The overlay's letters to a list of players: one at a time, each with its value, and a true account at the end.</summary>
public sealed class MailRunTests
{
    /// <summary>
    /// Values are filled in when there are as many as names. Three values for two names, or a
    /// template that string.Format cannot read such as "{x}", send the mail as typed. Spaces around
    /// names and values are trimmed.
    /// </summary>
    [Theory]
    [InlineData(" anna , bob,carl ", "1, 2,3", "Hi {0}", "anna:Hi 1|bob:Hi 2|carl:Hi 3", "All mails sent")]
    [InlineData("anna,bob", "1,2,3", "Hi {0}", "anna:Hi {0}|bob:Hi {0}", "All mails sent")]
    [InlineData("anna,bob", "1,2", "{x} and {0}", "anna:{x} and {0}|bob:{x} and {0}", "All mails sent")]
    [InlineData(
        "anna,bob,carl",
        "",
        "Hi",
        "anna:Hi|bob:Hi|carl:Hi",
        "Messages to bob  has not been delivered,\n other messages sent succesfully"
    )]
    public void Each_letter_waits_for_the_answer_to_the_last_and_the_run_ends_with_its_account(
        string names,
        string values,
        string mail,
        string expected,
        string summary
    )
    {
        var sent = new List<string>();
        var waits = new Queue<Action>();
        var delays = new List<float>();
        string? told = null;
        var run = new MailRun(
            (player, text, done) =>
            {
                sent.Add($"{player}:{text}");
                // The answer comes at once, and it is a failure just for bob and just in the case
                // without values. The run must still go on to carl.
                done(player != "bob" || values.Length > 0);
            },
            (delay, action) =>
            {
                delays.Add(delay);
                waits.Enqueue(action);
            }
        );
        run.Finished += text => told = text;

        run.Start(names, values, mail);
        // Each action may queue the next wait, so the loop ends when the run asks for no more.
        while (waits.TryDequeue(out var next))
            next();

        Assert.Equal(expected, string.Join('|', sent));
        Assert.All(delays, delay => Assert.Equal(MailRun.Interval, delay));
        Assert.Equal(summary, told);
    }
}
