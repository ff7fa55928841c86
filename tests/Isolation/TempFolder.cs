namespace Quorvane.Tests;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
