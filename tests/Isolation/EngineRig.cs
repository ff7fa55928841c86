/*
 * Starts the engine in a temporary folder, then advances it by hand through Frames while Log
 * collects its output.
 */
namespace Quorvane.Tests;

/// <summary>The engine on a headless host with a stepped clock.</summary>
public sealed class EngineRig : IDisposable
{
    readonly TempFolder _folder = new();

    public EngineRig()
    {
        // Subscribed before the start, so that lines written during it are kept.
        DebugLog.Written += Log.Add;
        Runtime.Start(Host, Time, Folder);
    }

    public HeadlessHost Host { get; } = new();
    public SteppedTime Time { get; } = new();
    public List<DebugLogLine> Log { get; } = [];
    public string Folder => _folder.Path;

    public void Frames(int count = 1, float seconds = 0.02f)
    {
        for (var i = 0; i < count; i++)
        {
            // Time moves before each frame runs: 5 frames at 0.02 add 0.1 seconds.
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Runtime.RunFrame();
        }
    }

    public void Dispose() => _folder.Dispose();
}
