/*
 * Runs the login notifications of the client's features in a fixed order, split into stages by how
 * much of the player's data exists. OnLogin sets the network timings, logs the services in, marks
 * the session as logged in and resets the player model. OnLoginAfterPlayerCreated then feeds the
 * server's ready data to events, quests, premium services and science, and finishes with the check
 * that may log the player out. OnLoginAfterBasesCreated attaches the premium observers and enables
 * what waits for login. A new feature belongs in the earliest stage at which the data it reads is
 * there.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;
using Quorvane.Client.Profile.Replays;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Login;

/// <summary>Tells every feature that a player has logged in, in three stages; the order matters throughout.</summary>
internal static class LoginSequence
{
    /// <summary>The first stage, before the player's model exists.</summary>
    public static void OnLogin(CommandData serverReadyData, string playerName)
    {
        ProblemLoggerController.OnLogin();
        ApplyNetworkTimings();
        ChangeAvatarController.OnLogin();
        PicturesDownloadManager.Init();
        AutoJoinBattlesModel.Init();
        PresetsManager.OnLogin();
        AutoPausingController.OnLogin();
        GraphicsSettingBehaviour.OnLogin();
        BattleRepliesPopupView.Init();
        AlertsManager.OnLogin();
        PlayerShortInfoManager.OnLogin();
        ArenaController.OnLogin();
        GraphicsSettingBehaviour.UpdateVisualizationMode();
        // The services log in before LoggedIn is set and before PlayerModel.Reset below, so their
        // OnLogin must not count on the new player's model.
        LogServicesIn();
        QuorvaneLocalization.updateLanguage();
        MailController.OnLogin();
        ProfileController2.OnLogin();

        BaseModel.LoggedIn = true;
        LoginClient.OnLoggedIn();
        // The reset comes before the subscriptions to server notifications that follow, so those
        // are made with the new player's model already in place.
        PlayerModel.Reset(playerName);
        NotificationsBarBehaviour.OnLogin();
        BasePushes.SubscribeServerNotifications();
        MissionController.SubscribeServerNotifications();
        DiplomacyService.instance.UpdateDiplomacy(serverReadyData.GetCommandData("diplomacy"));
        // The sound controller may be absent, in which case quests and science simply get no sound
        // source.
        if (SoundController.Instance.OrNull() is { } sound)
        {
            sound.SetQuestsSoundSource(QuestsController.Instance);
            sound.SetScienceSoundSource(ScienceService.instance);
        }
        BattleNetworkCommandsProcessor.Init();
        // The personalData block is optional; without it CurrentUserEmail keeps whatever value it
        // had.
        if (serverReadyData.GetCommandDataOrNull("personalData") is { } personalData)
            AppGlobalVariables.CurrentUserEmail = personalData.GetStringOrEmpty("email");
        ShootingHotkeys.Init();
        ClanController.OnLogin(serverReadyData);
        // The login may happen with no base camera present, and then the intro move is skipped.
        MainCameraOnBase.InstanceOnBase.OrNull()?.InertialCamera.StartIntroMove();
        GeneralExperianceWastingObserver.Init();
    }

    /// <summary>The second stage, right after the player was read; it may end in a log-out.</summary>
    public static void OnLoginAfterPlayerCreated(CommandData serverReadyData)
    {
        SettingsController.OnLogin();
        ChatController.OnLogin();
        DiplomacyService.OnLoginAfterPlayerCreated();
        ProfileController2.Init();
        EventService.instance.OnLogin();
        // The same service has just had its OnLogin, so keep this pair in order when moving either
        // call.
        EventService.instance.InitEvents(serverReadyData);
        GlobalClassesUpdater.InitServices();
        PirateRaidController.SubscribeEvents();
        BattleStackController.SubscribeEvents();
        QuestsController.Instance.InitQuests(serverReadyData);
        BaseModel.InitPremiumServices(serverReadyData);
        OortController2.Init();
        ScienceService.instance.OnServerReady(serverReadyData);
        GuildController.OnLogin();
        // When there is no controller instance the whole call is skipped, argument included, so
        // the slot content is not even read. With an instance, a missing slot arrives as null.
        DailyPrizeController.Instance?.DeserializeDailyBonus(
            serverReadyData.GetCommandDataOrNull("dailyGiftSlotContent")
        );
        BattleClient.OnLogin();
        CreateBattleResultController();
        DeveloperOverlay.Current.Start();
        OortModel2.OnLogin();
        BuildingsPoolManager.Instance?.OnLogin();
        AccountSettingsController.SavePlayerPlatformAndAuthType();
        TutorialController.OnLogin();
        TutorialHideableButtonsModel.Init();
        QuestNotificationsManager.OnLogin();
        ForceLoginPassUpdateController.ShowIfNeeded();
        // This stays last because it may log the player out, and any step placed after it would
        // run on a session that is being closed.
        TurnAwayIfConfigsViolated();
    }

    /// <summary>The last stage, when the bases, the generals and the buffs are in place.</summary>
    public static void OnLoginAfterBasesCreated()
    {
        PremiumServicesController.Instance.InitAutoExplorationEspionageObserver();
        // Needs PlayerModel.Current, so this stage cannot run before the player has been read.
        PlayerModel.Current.AddResourceObserver(PremiumServicesController.Instance);
        EnableOnLogin.OnLogin();
    }

    // The results of a battle may come while the player is anywhere, so the controller outlives every scene.
    static void CreateBattleResultController()
    {
        // A later login in the same run finds the controller that survived from the first one, and
        // must not create a second.
        if (BattleResultController.Instance.Exists())
            return;
        var holder = new SceneObject("Battle result controller");
        holder.KeepAcrossScenes();
        holder.Add<BattleResultController>();
    }

    static void ApplyNetworkTimings()
    {
        var config = ConfigGeneralVisualization.Instance;
        // The configured wait is in thousandths of the unit the network layer takes, so 5000
        // becomes 5. The two values below are passed on unscaled.
        QVNetwork.SetWaitingCommandsTimeout(ConfigGeneralVisualization.WaitingCommandResponse * 0.001f);
        QVNetwork.SetMinDelayBetweenCommands(config.MinDelayBetweenCommands);
        QVNetwork.SetDisconnectionAdmittingTimeout(config.DisconnectionAdmittingTimeout);
    }

    static void LogServicesIn()
    {
        AuctionService.instance.OnLogin();
        BasesService.instance.OnLogin();
        DiplomacyService.instance.OnLogin();
        OortService.instance.OnLogin();
        PremiumServiceOld.instance.OnLogin();
        ProfileService.instance.OnLogin();
        ScienceService.instance.OnLogin();
        TradeService.instance.OnLogin();
    }

    /// <summary>A configuration that failed its signature test keeps ordinary players out; staff are let in.</summary>
    static void TurnAwayIfConfigsViolated()
    {
        // Both conditions must hold, and the role test relies on the numeric order of
        // ClientRoleType: GAMER and anything below it is logged out, anything above it stays. The
        // popup is handed to LogOut as a callback instead of being opened here, so LogOut decides
        // when it appears.
        if (AppGlobalVariables.isUseModuleSystem && AppGlobalVariables.ClientRole <= ClientRoleType.GAMER)
            BaseModel.LogOut(
                true,
                true,
                false,
                _ => PopUpController.Instance.showPopUp("General/ConfigsViolatedPopup")
            );
    }
}
