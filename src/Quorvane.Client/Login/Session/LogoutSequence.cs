/*
 * Takes the client out of a player's session. Run closes the popups, stops features and then
 * services, optionally disconnects, removes the remaining listeners and destroys the player
 * models; when asked, it then loads the login scene. The two flags are independent: the connection
 * can be kept while the scene changes, or dropped while the player stays where he is. One handler
 * outlives Run and clears the player models again after the next scene load.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Login;

/// <summary>Tells every feature that the player has left; the order matters throughout.</summary>
internal static class LogoutSequence
{
    const string LoginScene = "login";

    public static void Run(bool breakNetworkConnection, bool gotoLoginScene, bool autologin, Action<bool>? onResponse)
    {
        PopUpController.Instance.closeAllPopups();
        StopFeatures();
        // Still set while StopFeatures runs, and already cleared for the services and all that
        // follows.
        BaseModel.LoggedIn = false;
        StopServices();

        if (gotoLoginScene)
            ConfigController.ClearConfigs();
        if (breakNetworkConnection)
            QVNetwork.Disconnect();
        RemoveListeners();
        if (gotoLoginScene)
            SoundController.Reset();

        // A refresh that stays in the game never reaches the login form, so its wish would outlive it and sign the
        // player straight back in after his own log-out.
        if (autologin && gotoLoginScene)
            LoginController.MakeNextLoginAutoLogin();
        else
            TutorialOpenBrowserStep.StepShowed = false;
        ChatController.UnSubscribeFromActions();
        BattleNetworkCommandsProcessor.Destroy();
        PlayerModel.DestroyAll();
        // Subscribed before LoadScene below, so that the handler is in place when the login scene
        // arrives. A run that stays in the game leaves it waiting for the next scene load,
        // whichever scene that is.
        Scene.OnSceneLoad += HandleOnSceneLoad;
        if (Scene.CurrentScene == "oortCloud")
            OortUiController.DeallocFromSynch();
        UINotificationController.instance.Release();

        if (gotoLoginScene)
        {
            AppFacade.DestroySceneSingleton();
            // onResponse is handed over as the load's callback, so a run that stays in the game
            // does not call it.
            Scene.LoadScene(LoginScene, false, true, () => onResponse?.Invoke(true));
        }
        DailyPrizeController.OnLogout(autologin);
    }

    static void StopFeatures()
    {
        ChangeAvatarController.OnLogout();
        ChatModel.OnLogout();
        QuestNotificationsManager.OnLogout();
        MailController.OnLogout();
        OortController2.Destroy();
        OortModel2.OnLogout();
        BaseController2.OnLogout();
        AlertsManager.OnLogout();
        PlayerShortInfoManager.OnLogout();
        ArenaController.OnLogout();
        PicturesDownloadManager.Clear();
        NewsController.OnLogout();
        AdvisorNotificationController.OnLogout();
        NetworkDelayStatisticsLogger.OnLogout();
        BattleClient.OnLogout();
        AsteroidMovementView.DestroyPlannedManeur();
    }

    static void StopServices()
    {
        ProfileController2.OnLogout();
        AuthMethodsModel.ResetCurrPlayerInstance();
        // Reaches the observer through CurrPlayer, so this has to come before Run destroys the
        // player models. With no current player there is nothing to remove.
        PlayerModel.CurrPlayer?.RemoveResourceObserver(PremiumServicesController.Instance);
        PirateRaidController.UnsubscribeEvents();
        BattleStackController.UnsubscribeEvents();
        DeveloperOverlay.Current.Drop();
        TutorialHideableButtonsModel.Destroy();
        GlobalClassesUpdater.DestroyServices();
        CommandProcessor.Instance.Reset();
        AppUtils.logout();
    }

    static void RemoveListeners()
    {
        BaseClient.DestroyAllKeptObjects();
        BasePushes.UnsubscribeServerNotifications();
        MissionController.UnsubscribeServerNotifications();
        // Here and for the science sounds below, a sound controller that is absent is skipped.
        SoundController.Instance.OrNull()?.RemoveQuestsSoundSource(QuestsController.Instance);
        TutorialController.OnLogout();
        SoundController.Instance.OrNull()?.RemoveScienceSoundSource(ScienceService.instance);
        NotificationManager.UnRegisterHandlers();
        ProfileController2.OnLogout();
    }

    /// <summary>The scene that was left may have registered players again while it closed.</summary>
    static void HandleOnSceneLoad(string scene)
    {
        // Removes itself first, so that one subscription serves a single scene load; later loads
        // must not destroy the models of the next player.
        Scene.OnSceneLoad -= HandleOnSceneLoad;
        if (scene == LoginScene)
            PlayerModel.DestroyAll();
    }
}
