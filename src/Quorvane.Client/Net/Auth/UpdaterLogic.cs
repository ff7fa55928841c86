namespace Quorvane.Client.Net;

/// <summary>Arithmetic on versions such as 2.1.9. A part that is no number is reported and counts as 0.</summary>
public class UpdaterLogic : Behaviour
{
    public static UpdaterLogic? Instance => null;

    public static int StringVersionToObsoleteInt(string version) => Number(version.Replace(".", ""), version);

    public static string ObsoleteIntVersionToString(int versionInt) => string.Join('.', $"{versionInt}".ToCharArray());

    /// <summary>Compares as many parts as both have, so 1.2 and 1.2.5 each count as at least the other.</summary>
    public static bool VersionGreaterEqual(string version1, string version2) =>
        version1
            .Split('.')
            .Zip(version2.Split('.'), (first, second) => Number(first, version1).CompareTo(Number(second, version2)))
            .FirstOrDefault(order => order != 0) >= 0;

    public void CheckUpdate() { }

    static int Number(string digits, string version)
    {
        if (!int.TryParse(digits, out var number) && version.Length > 0)
            DebugLog.Error($"\"{version}\" is not a version number.");
        return number;
    }
}
