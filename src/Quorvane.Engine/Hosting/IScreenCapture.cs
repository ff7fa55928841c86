namespace Quorvane.Engine;

/// <summary>A host that can write what it shows to a PNG file.</summary>
public interface IScreenCapture
{
    void SaveScreenshot(string path);
}
