namespace Quorvane.Client.Profile;

/// <summary>The account's login methods and what the server keeps of where it came from; at each login it fixes the tutorial the account follows.</summary>
public static class AccountSettingsController
{
    public const string TutorialVersion = "TutorialVersion";

    /// <summary>Once the tutorial's version is stored for an account, it never changes, so a chapter can't switch under a player.</summary>
    public static void SavePlayerPlatformAndAuthType()
    {
        var codes = ConfigMaster.Instance?.TutorialVersionCodes ?? [];
        var quests = QuestsController.Instance;
        string version;
        if (quests.ClientDataOnServerExists(TutorialVersion))
        {
            int stored = quests.GetClientDataIntOnServer(TutorialVersion);
            version = codes.FirstOrDefault(pair => pair.Value == stored).Key ?? "";
        }
        else
        {
            version = GetTutorialVersion();
            if (codes.TryGetValue(version, out int code))
                quests.SaveClientDataOnServer(TutorialVersion, code);
        }
        TutorialControlsModel.SetTutorialVersion(version);
        TutorialConfig.Instance?.InitWithTutorialVersion(version);
    }

    public static string GetTutorialVersion()
    {
        string version = ConfigMaster.PlatformDependant.TutorialVersion;
        if (QuestsModel.Instance.GetQuestByName("T_BATTLE_TUTORIAL_CHOSEN", true) is { ClaimedCount: >= 1 })
            version = "BATTLE_TUTORIAL";
        if (QuestsModel.Instance.GetQuestByName("T_BUILDING_TUTORIAL_CHOSEN", true) is { ClaimedCount: >= 1 })
            version = "ReleaseTutorialWebExe";
        return version;
    }
}
