namespace Quorvane.Client.Config;

/// <summary>The versions that the build settings name, as a developer may have forced them; the start-up feature provides it.</summary>
public interface IBuildVersions
{
    string GetVersionNumber(string versionFromBuildSettings);

    string GetMasterConfigVersion(string versionFromBuildSettings);

    /// <summary>Keeps, for the next start, the version that the server forces in place of this build's.</summary>
    void SetForceVersionChange(string from, string to);

    /// <summary>Keeps, for the next start, the master configuration version that the server forces.</summary>
    void SetForceMasterConfigVersionChange(string from, string to);
}
