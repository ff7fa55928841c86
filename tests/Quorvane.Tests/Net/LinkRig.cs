using System.Diagnostics;
using System.Threading;
using Quorvane.Client.Core;
using Quorvane.Client.Login;
using Quorvane.Client.Net;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The client's transport alone, on a stepped clock, against a sandbox with two balancers.</summary>
public sealed class LinkRig : IDisposable
{
    readonly TempFolder _folder = new();
    readonly SteppedTime _time = new();

    public LinkRig(bool trusted = true)
    {
        DebugLog.Written += line => Log.Add(line.ToString());
        Runtime.Start(new HeadlessHost(), _time, Path.Combine(_folder.Path, "client"));
        Dev.SharedSigningKey.Lend(Isolation.SandboxKey, Path.Combine(_folder.Path, "server"));
        var options = new SandboxOptions(Path.Combine(_folder.Path, "server"))
        {
            Time = _time,
            ExtraBalancers = ["127.0.0.2"],
        };
        Server = SandboxServer.StartAsync(options).GetAwaiter().GetResult();
        if (trusted)
            TrustedRoots.Add(Server.Certificate);

        // The main loop only carries routines here; the rig pumps the network itself.
        new SceneObject("main loop")
            .Add<MainLoopInstance>()
            .Enabled = false;
        QVNetwork.InitIfNeeded(Server.BalancerAddresses, Server.GamePort, 0, logging: true);
        QVNetwork.OnDataAsResponseReceived += (answer, _, _) => CommandProcessor.Instance.OnDataReceived(answer);
    }

    public SandboxServer Server { get; }

    public List<string> Log { get; } = [];

    public string OtherBalancer => Server.BalancerAddresses.Single(address => address != QVNetwork.IP);

    public bool LogIn()
    {
        bool? outcome = null;
        QVNetwork.AuthTypeManager = new DeviceIDAuthManager();
        QVNetwork.Connect(success => outcome = success);
        RunUntil(() => outcome is not null);
        return outcome!.Value;
    }

    /// <summary>Sends a request that needs a login, and returns the list into which its answers will come.</summary>
    public List<CommandData> Ask()
    {
        List<CommandData> answers = [];
        QVNetwork.Send(new CommandData(ServerCommand.LoadBasesData), (answer, _) => answers.Add(answer));
        return answers;
    }

    public int Arrived(Cmd code) => Server.Received.Count(command => command.Code == code);

    /// <summary>
    /// Whether the sandbox has handled every line that came and every packed byte it wrote has reached the client's
    /// socket, where the next frame takes it.
    /// </summary>
    public bool AnswersReachedTheSocket() =>
        !Server.IsHandling
        && QVNetwork.LinkProgress is { } client
        && Server.ProgressOfLinkFrom(client.Port) is { IsWriting: false } server
        && client.ReadBytes == server.WrittenBytes;

    /// <summary>
    /// Runs frames of a tenth of a second, holding the clock while the link waits for the server. It gives up when the
    /// link has logged nothing new for 30 s, or after five minutes: on a busy machine each of many tries to connect may
    /// take seconds, and a link that goes on trying is not hung.
    /// </summary>
    public void RunUntil(Func<bool> done)
    {
        var (quiet, all) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        int logged = Log.Count;
        while (!done())
        {
            if (Log.Count != logged)
            {
                logged = Log.Count;
                quiet.Restart();
            }
            Assert.True(
                quiet.Elapsed < TimeSpan.FromSeconds(30) && all.Elapsed < TimeSpan.FromMinutes(5),
                string.Join('\n', Log.TakeLast(20))
            );
            Frame(QVNetwork.IsBusy ? 0 : 0.1);
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets time pass whether or not the server has answered.</summary>
    public void Advance(double seconds)
    {
        for (double passed = 0; passed < seconds; passed += 0.25)
            Frame(0.25);
    }

    public void Dispose()
    {
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _folder.Dispose();
    }

    void Frame(double seconds)
    {
        _time.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.RunFrame();
        QVNetwork.Update();
        MainLoopInstance.RunMainThreadQueue();
    }
}
