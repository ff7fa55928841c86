namespace Quorvane.Sandbox;

/// <summary>Files that only their owner can read, and that are replaced whole or not at all.</summary>
internal static class PrivateFile
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Write(string path, string text, bool flushToDisk = true)
    {
        string draft = path + ".tmp";
        using (var file = Open(draft, FileMode.Create))
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Makes an empty file that only its owner can read, where none is; one that is there is left alone.</summary>
    public static void CreateEmpty(string path)
    {
        if (!File.Exists(path))
            Open(path, FileMode.CreateNew).Dispose();
    }

    public static void AppendLine(string path, string line)
    {
        using var writer = new StreamWriter(Open(path, FileMode.Append));
        writer.WriteLine(line);
    }

    /// <summary>Makes the folder and holds it, since two servers in one folder would overwrite each other's saves.</summary>
    public static FileStream LockFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate);
        }
        catch (IOException error)
        {
            throw new IOException($"Another sandbox is already using {folder}.", error);
        }
    }

    static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }
}
