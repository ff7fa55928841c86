using System.Text.Json;

namespace Quorvane.Tests;

/// <summary>
/// What the cases that take turns in one process leave each other: the child that serves them takes it back after each
/// case that passed, and ends it after the last. A case that fails, or a state that can't be taken back, ends the
/// child, and the cases that follow start in a new one.
/// </summary>
public interface ISharedState
{
    /// <summary>Takes the state back to where the cases start; false when it can't be trusted any more.</summary>
    bool Reset();

    void End();
}

/// <summary>The child's side of a <see cref="SharedSession"/>: runs the cases its parent names, one a line.</summary>
static class SharedServer
{
    /// <summary>Starts the line of the child's answer, as the cases' own output may hold any other.</summary>
    internal const string AnswerMark = "\u0001answer ";

    internal sealed record Answer(bool Passed, string Output, bool Ends);

    internal static async Task<int> Serve(Type type, ISharedState? state)
    {
        var (answers, errors) = (Console.Out, Console.Error);
        while (await Console.In.ReadLineAsync() is { } line)
        {
            var parts = line.Split(' ');
            using var output = new StringWriter();
            Console.SetOut(output);
            Console.SetError(output);
            var failure = await Isolation.RunCase(type, parts[0], int.Parse(parts[1]));
            if (failure is not null)
                output.WriteLine(failure);
            var ends = failure is not null || state?.Reset() == false;
            Console.SetOut(answers);
            Console.SetError(errors);
            answers.WriteLine(AnswerMark + JsonSerializer.Serialize(new Answer(failure is null, $"{output}", ends)));
            answers.Flush();
            if (ends)
                break;
        }
        state?.End();
        return 0;
    }
}
