using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// A recorded interface test: its name, and its actions once loaded. It lives in one file of the recordings folder,
/// with a folder of the same name for its screenshots. A name is a plain file name: separators and ".." are refused.
/// </summary>
public sealed class Recording
{
    public const string Extension = ".QuorvaneTest";
    public const string DirectoryPath = "UnitTests/Recordings";
    public const string Slash = "/";

    public Recording()
        : this("New recording") => Actions = [];

    public Recording(string name) => Name = name;

    public Recording(string name, string text)
        : this(name) => LoadContents(text);

    /// <summary>The folder that the recordings folder is in; the working folder unless a test moves it.</summary>
    static readonly SessionLocal<string> RootHeld = new(() => Directory.GetCurrentDirectory());
    public static string Root
    {
        get => RootHeld.Value;
        set => RootHeld.Value = value;
    }

    public string Name { get; private set; }

    /// <summary>The actions in playback order; none while they are not loaded.</summary>
    public List<InputAction>? Actions { get; private set; }

    public static string Folder => Path.Combine(Root, DirectoryPath);

    public string FilePath => FileOf(Name);

    /// <summary>Whether a name can be a recording's or a screenshot's without leading out of the recordings folder.</summary>
    public static bool IsSafeName(string name) =>
        name.Trim().Length > 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Contains("..", StringComparison.Ordinal);

    public static string FileOf(string name) => Path.Combine(Folder, name + Extension);

    public static string FolderOf(string name) => Path.Combine(Folder, name);

    public void LoadContents(string text)
    {
        Actions = [];
        if (CommandDataConverter.ParseJSONString(text, "Error in unit test text: " + text) is not CommandData record)
            return;
        foreach (var item in record.GetArray("Actions"))
        {
            if (item is CommandData element && InputAction.Deserialize(element) is { } action)
                Actions.Add(action);
        }
    }

    public void LoadContents() => LoadContents(File.ReadAllText(FilePath));

    /// <summary>Writes the actions to the file; a recording whose actions are not loaded leaves its file alone.</summary>
    public void SaveContents()
    {
        if (Actions is null || !IsSafeName(Name))
            return;
        Directory.CreateDirectory(Folder);
        var record = new CommandData(new Dictionary<string, object?>());
        record.SetArray("Actions", Actions.Select(action => (object)action.Serialize()).ToList());
        File.WriteAllText(FilePath, record.ToJson());
    }

    /// <summary>Moves the file and the screenshots to the new name; a name that could lead elsewhere is refused.</summary>
    public bool Rename(string newName)
    {
        if (!IsSafeName(newName))
        {
            Quorvane.Engine.DebugLog.Warning($"\"{newName}\" cannot name a recording, renaming cancelled");
            return false;
        }
        if (File.Exists(FilePath))
            File.Move(FilePath, FileOf(newName));
        if (Directory.Exists(FolderOf(Name)))
            Directory.Move(FolderOf(Name), FolderOf(newName));
        Name = newName;
        return true;
    }

    /// <summary>Deletes the file; the screenshots stay.</summary>
    public void Delete()
    {
        if (IsSafeName(Name) && File.Exists(FilePath))
            File.Delete(FilePath);
    }

    public static List<string> ReadRecordingsNames() =>
        Directory.Exists(Folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(Folder, "*" + Extension)
                    .Select(path => Path.GetFileNameWithoutExtension(path)),
            ]
            : [];

    public void ApproveScreenshots()
    {
        foreach (var shot in Actions?.OfType<TakeScreenshotAction>() ?? [])
            shot.ApproveScreenshot(Name);
    }
}
