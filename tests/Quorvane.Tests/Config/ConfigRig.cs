using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Threading;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Tests;

/// <summary>The client's configuration store, downloading from a sandbox that serves a private copy of the shipped documents.</summary>
internal sealed class ConfigRig : IDisposable
{
    readonly TempFolder _rules = new();
    readonly EngineRig _engine = new();

    public ConfigRig()
    {
        CopyShippedDocuments(_rules.Path);
        Sandbox = new SandboxRig(options => options with { RulesFolder = _rules.Path });
        LaunchSettings.ConfigPublicKey = Sandbox.Server.ConfigPublicKey;
        Entity.InitEntities();
        Buff.Init();
        // The main loop only has to carry the downloads; its own work in each frame is not wanted here.
        new SceneObject("Main loop")
            .Add<MainLoopInstance>()
            .Enabled = false;
    }

    public SandboxRig Sandbox { get; }
    public EngineRig Engine => _engine;

    public List<string> Problems =>
        [.. _engine.Log.Where(line => line.Severity != Severity.Info).Select(line => line.ToString())];

    /// <summary>How many archives the last download asked the server for.</summary>
    public int ArchivesFetched => _engine.Log.Count(line => line.Text.StartsWith("Downloading zip config"));

    public static void CopyShippedDocuments(string folder)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Data");
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
            WriteFile(Path.Combine(folder, Path.GetRelativePath(shipped, file)), File.ReadAllText(file));
    }

    /// <summary>Goes through what a login does to get the configuration, and tells whether it completed.</summary>
    public bool Download(string language = "EN")
    {
        ConfigController.ClearConfigs();
        _engine.Log.Clear();
        AppGlobalVariables.ConfigServer = Sandbox.Server.HttpUrl;
        AppGlobalVariables.ClientLanguage = language;

        var probed = false;
        ConfigController.StartActualizeConfigVersion((_, _) => probed = true);
        RunUntil(() => probed);

        var completions = 0;
        ConfigController.Instance.OnDownloadConfigCompleteEvent += () => completions++;
        ConfigController.Instance.SetConfigStructs();
        ConfigController.Instance.DownloadConfigs();
        RunUntil(() => !ConfigZipLoader.InProgress);
        return completions == 1;
    }

    /// <summary>Changes a served document; the sandbox restarts to take it in.</summary>
    public void Edit(string path, Action<JsonNode> change)
    {
        var document = JsonNode.Parse(File.ReadAllText(Path.Combine(_rules.Path, path)))!;
        change(document);
        Sandbox.Restart(() => Write(path, document.ToJsonString()));
    }

    public void Write(string path, string text) => WriteFile(Path.Combine(_rules.Path, path), text);

    public void Dispose()
    {
        Sandbox.Dispose();
        _engine.Dispose();
        _rules.Dispose();
    }

    static void WriteFile(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    void RunUntil(Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, string.Join('\n', _engine.Log));
            _engine.Frames();
            Thread.Sleep(2);
        }
    }
}
