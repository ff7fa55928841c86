/*
 * Takes the client from a logged-in player back to a state where another can log in. Run is the
 * entry: it closes the popups, then StopFeatures, StopServices and RemoveListeners clear the
 * shared controllers and models in turn. The players are destroyed only after that, because
 * StopServices still reads the current one. With gotoLoginScene it ends by loading the login
 * scene, and HandleOnSceneLoad clears the players once more when that scene arrives.
 */
namespace Quorvane.Client.Domain;

/// <summary>Tells every feature that the player has left; the order matters throughout.</summary>
internal static class LogoutSequence
{
    const string LoginScene = "login";

    public static void Run(bool breakNetworkConnection, bool gotoLoginScene, bool autologin, Action<bool>? onResponse)
    {
        PopUpController.Instance.closeAllPopups();
        StopFeatures();
        BaseModel.LoggedIn = false;
        StopServices();

        if (gotoLoginScene)
            ConfigController.ClearConfigs();
        if (breakNetworkConnection)
            QVNetwork.Disconnect();
        RemoveListeners();
        if (gotoLoginScene)
            SoundController.Reset();

        if (autologin)
            LoginController.MakeNextLoginAutoLogin();
        else
            NotYet.Call("tutorial browser step not shown");
        ChatController.UnSubscribeFromActions();
        BattleNetworkCommandsProcessor.Destroy();
        PlayerModel.DestroyAll();
        // Subscribed before LoadScene below, so that the handler is in place when the login scene
        // loads.
        Scene.OnSceneLoad += HandleOnSceneLoad;
        if (Scene.CurrentScene == "oortCloud")
            NotYet.Call("Oort interface release");
        UINotificationController.instance.Release();

        if (gotoLoginScene)
        {
            AppFacade.DestroySceneSingleton();
            // The callback travels with the load and is given true; a null callback is skipped.
            Scene.LoadScene(LoginScene, false, true, () => onResponse?.Invoke(true));
        }
        NotYet.Call("daily bonus logout");
    }

    static void StopFeatures()
    {
        NotYet.Call("avatar choice logout");
        ChatModel.OnLogout();
        QuestNotificationsManager.OnLogout();
        MailController.OnLogout();
        OortController2.Destroy();
        OortModel2.OnLogout();
        BaseController2.OnLogout();
        AlertsManager.OnLogout();
        PlayerShortInfoManager.OnLogout();
        NotYet.Call("arena logout");
        PicturesDownloadManager.Clear();
        NewsController.OnLogout();
        NetworkDelayStatisticsLogger.OnLogout();
        BattleClient.OnLogout();
        NotYet.Call("drop planned manoeuvre");
    }

    static void StopServices()
    {
        NotYet.Call("profile logout");
        // Needs the current player, so it has to run before PlayerModel.DestroyAll; with no player
        // there is nothing to detach.
        PlayerModel.CurrPlayer?.RemoveResourceObserver(PremiumServicesController.Instance);
        NotYet.Call("pirate raid unsubscribe");
        BattleStackController.UnsubscribeEvents();
        NotYet.Call("debug panel destroy");
        TutorialHideableButtonsModel.Destroy();
        GlobalClassesUpdater.DestroyServices();
        CommandProcessor.Instance.Reset();
        AppUtils.logout();
    }

    static void RemoveListeners()
    {
        BaseClient.DestroyAllKeptObjects();
        BasePushes.UnsubscribeServerNotifications();
        // OrNull lets this step be skipped when there is no sound controller; Run resets the sound
        // only after this.
        SoundController.Instance.OrNull()?.RemoveQuestsSoundSource(QuestsController.Instance);
        NotYet.Call("tutorial logout");
        SoundController.Instance.OrNull()?.RemoveScienceSoundSource(ScienceService.instance);
        NotificationManager.UnRegisterHandlers();
        NotYet.Call("profile logout");
    }

    /// <summary>The scene that was left may have registered players again while it closed.</summary>
    static void HandleOnSceneLoad(string scene)
    {
        // Detaches itself first, so one subscription serves one scene load; a scene other than the
        // login one uses it up without clearing the players.
        Scene.OnSceneLoad -= HandleOnSceneLoad;
        if (scene == LoginScene)
            PlayerModel.DestroyAll();
    }
}
