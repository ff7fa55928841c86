/*
 * Passes the IBuildVersions calls on to the static VersionController and keeps no state. Overrides
 * set here are therefore the ones that VersionController stores in the preferences and applies to
 * later version queries.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Login;

/// <summary>The version controller as the build settings ask it.</summary>
internal sealed class BuildVersions : IBuildVersions
{
    public string GetVersionNumber(string versionFromBuildSettings) =>
        VersionController.GetVersionNumber(versionFromBuildSettings);

    public string GetMasterConfigVersion(string versionFromBuildSettings) =>
        VersionController.GetMasterConfigVersion(versionFromBuildSettings);

    public void SetForceVersionChange(string from, string to) => VersionController.SetForceVersionChange(from, to);

    public void SetForceMasterConfigVersionChange(string from, string to) =>
        VersionController.SetForceMasterConfigVersionChange(from, to);
}
