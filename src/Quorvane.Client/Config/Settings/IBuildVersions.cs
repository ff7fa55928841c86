namespace Quorvane.Client.Config;

/// <summary>The versions that the build settings name, as a developer may have forced them; the start-up feature provides it.</summary>
public interface IBuildVersions
{
    string GetVersionNumber(string versionFromBuildSettings);

    string GetMasterConfigVersion(string versionFromBuildSettings);
}
