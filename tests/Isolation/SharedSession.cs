using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Threading;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>
/// A child process that runs the cases of one class that share a game, one after another: each case is sent to it
/// in turn and reported with its own result and output. It ends when the last of them has run, or when a case failed
/// or left the game in doubt, and the next case of the class starts a new one. Starting a game takes far longer than
/// most cases that only look at it.
/// </summary>
sealed class SharedSession
{
    static readonly ConcurrentDictionary<Type, SharedSession> Open = [];

    readonly Type _type;
    readonly Process _child;
    readonly StringBuilder _errors = new();
    readonly int _cases;
    int _ran;

    SharedSession(Type type)
    {
        _type = type;
        _cases = Isolation.SharingCases(type);
        _child = Isolation.StartChild(type.FullName!, Isolation.Shared);
        _child.ErrorDataReceived += (_, line) =>
        {
            lock (_errors)
                _errors.AppendLine(line.Data);
        };
        _child.BeginErrorReadLine();
    }

    /// <summary>Runs one case in the class's game and gives back its output, or throws with it on failure.</summary>
    /// <remarks>The clock, if any, starts when the case has its turn at a processor.</remarks>
    public static async Task<string> Run(Type type, string method, int row, Stopwatch? clock = null)
    {
        if (Isolation.InProcess)
        {
            await SharedThread.Run(type, method, row, clock);
            return "";
        }
        return await RunInChild(type, method, row, clock);
    }

    /// <summary>Runs one case in the class's game in a child process, whichever way the others run.</summary>
    public static async Task<string> RunInChild(Type type, string method, int row, Stopwatch? clock = null)
    {
        await Isolation.Processors.WaitAsync(LongestFirst.Expected(type.FullName!, method));
        clock?.Restart();
        try
        {
            return await Open.GetOrAdd(type, type => new SharedSession(type)).Take(method, row);
        }
        finally
        {
            Isolation.Processors.Release();
        }
    }

    async Task<string> Take(string method, int row)
    {
        var output = new StringBuilder();
        using var deadline = new CancellationTokenSource(Isolation.Patience);
        try
        {
            await _child.StandardInput.WriteLineAsync($"{method} {row}");
            await _child.StandardInput.FlushAsync();
            while (await _child.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
            {
                if (!line.StartsWith(SharedServer.AnswerMark, StringComparison.Ordinal))
                {
                    output.AppendLine(line);
                    continue;
                }
                var answer = JsonSerializer.Deserialize<SharedServer.Answer>(line[SharedServer.AnswerMark.Length..])!;
                if (answer.Ends || ++_ran == _cases)
                    await End();
                output.Append(answer.Output);
                return answer.Passed ? $"{output}" : throw new XunitException($"{output}");
            }
        }
        catch (OperationCanceledException)
        {
            _child.Kill(entireProcessTree: true);
            output.Insert(0, "Timed out.\n");
        }
        catch (IOException exception)
        {
            output.AppendLine(exception.Message);
        }
        await End();
        lock (_errors)
            throw new XunitException($"The game's process ended during the case.\n{output}{_errors}");
    }

    /// <summary>Lets the child end its game and waits until it is gone; the next case starts another.</summary>
    async Task End()
    {
        Open.TryRemove(new KeyValuePair<Type, SharedSession>(_type, this));
        try
        {
            _child.StandardInput.Close();
        }
        catch (IOException)
        {
            // It is gone already.
        }
        using var deadline = new CancellationTokenSource(Isolation.Patience);
        try
        {
            await _child.WaitForExitAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            _child.Kill(entireProcessTree: true);
        }
        _child.Dispose();
    }
}
