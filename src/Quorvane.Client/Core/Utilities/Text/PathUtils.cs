namespace Quorvane.Client.Core;

/// <summary>Takes file names and extensions out of paths and addresses.</summary>
public static class PathUtils
{
    public static string getNameByPath(string path) => Path.GetFileName(path);

    public static string getExtensionByPath(string path) => StringUtils.replaceFirst(Path.GetExtension(path), ".", "");

    public static string getNameWithoutExtensionByPath(string path) => Path.GetFileNameWithoutExtension(path);

    // A backslash separates only on Windows; the forward slash does so everywhere.
    public static string getNameWithoutExtensionByUrl(string url) =>
        getNameWithoutExtensionByPath(Uri.UnescapeDataString(url).Replace('\\', '/'));
}
