/*
 * Connects features to lower layers in three main ways: an object registered under an interface, a
 * handler added to an event, and a delegate assigned to a property that the lower layer calls for
 * an answer. Register is the single entry and runs the groups in turn; the handlers themselves run
 * later, when their events are raised. Many are lambdas that look up a singleton only when called,
 * because registration happens before the game has started. TickFeatures is the exception to pure
 * wiring: it is the body of the features' frame tick.
 */
using System.Runtime.CompilerServices;
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.DevTools;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Login;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;

namespace Quorvane.Client.Startup;

/// <summary>
/// Hands the features to the layers below them: the interface and the battle session they ask, and the work each
/// feature does at the lower layer's moments. It runs when the client's assembly loads, before any game code, and
/// registers the work in the order the frame runs it.
/// </summary>
static class FeatureRegistration
{
    /// <summary>
    /// The runtime calls this once, from the module's initializer, which is why it must stay
    /// static, without parameters and without a result. Calling it again by hand would add the
    /// event handlers a second time, so TickFeatures, for example, would run twice for each
    /// FeaturesTick.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        ClientInterface.Register(new PopUpControllerInterface());
        BattleSession.Register(new BattleClientSession());
        DeveloperOverlay.Register(new DebugPanelOverlay());
        RegisterModels();
        RegisterMainLoop();
        RegisterServices();
        RegisterNetwork();
        RegisterScenes();
        // One handler for the whole tick keeps the features' order in the body of TickFeatures,
        // where it can be read and changed in one place.
        GameController.FeaturesTick += TickFeatures;
    }

    /// <summary>
    /// The answer objects are constructed here, while the assembly loads, so their constructors
    /// must not count on a running game. The handlers below them are only stored.
    /// </summary>
    static void RegisterModels()
    {
        Registered<ISessionFeatures>.Register(new LoginSessionFeatures());
        Registered<IBuffsControl>.Register(new BuffsModelsControl());
        ShownSelection.Showing += BaseView2.ShowAsteroidInBaseScene;
        Registered<IBaseScreens>.Register(new BaseSceneScreens());
        Registered<IAsteroidKinds>.Register(new AsteroidKinds());
        Registered<IBaseTemplates>.Register(new BaseTemplates());
        Registered<IStudiedSciences>.Register(new ScienceAnswers());
        Registered<ICaptainsControl>.Register(new CaptainsControl());
        Registered<ICaptainEquipment>.Register(new CaptainEquipment());
        Registered<ICaptainPanels>.Register(new CaptainPanels());
        Registered<IStarbaseControl>.Register(new StarbaseControl());
        Registered<IArenaCaptains>.Register(new ArenaCaptains());
        Registered<IArenaLobby>.Register(new ArenaLobby());
        Registered<IArenaBattles>.Register(new ArenaBattles());
        Registered<IMailContacts>.Register(new MailContacts());
        Registered<IPlayerRenames>.Register(new ProfileRenames());
        Registered<IRelations>.Register(new DiplomacyRelations());
        Registered<IAsteroidBaseRecords>.Register(new AsteroidBaseRecords());
        Registered<IStarMapSelection>.Register(new StarMapSelection());
        Registered<IRadarReader>.Register(new RadarReader());
        Registered<IMissionsFeatures>.Register(new MissionsFeatures());
        Registered<IMissionOrders>.Register(new MissionOrders());
        Registered<IBaseEconomy>.Register(new BaseEconomy());
        Registered<IQuestNames>.Register(new QuestNames());
        Registered<ICardLots>.Register(new CardLots());
        Registered<IShellKinds>.Register(new ShellConfigKinds());
        Registered<IPremiumServicesControl>.Register(new PremiumServicesControl());
        Registered<ITutorialVersion>.Register(new TutorialVersionAnswer());
        Registered<ITutorialStepKinds>.Register(new TutorialStepKinds());
        Registered<ITutorialPlayback>.Register(new TutorialPlayback());
        Registered<ITutorialGates>.Register(new TutorialGates());
        Registered<IOfferwall>.Register(new Offerwall());
        Registered<IBuildVersions>.Register(new BuildVersions());
        Registered<IBuffableDetails>.Register(new BuffableDetails());
        Registered<IInterfaceFeatures>.Register(new InterfaceFeatureAnswers());
        Registered<IFeatureWindows>.Register(new FeatureWindows());
        // The lambda is given the notification controller that is starting and adds the pirate
        // raid controller to that one, so no global instance is looked up.
        UINotificationController.InternalControllersStarting += notifications =>
            notifications.InitInternalController<PirateRaidController>();
        PlayerModel.GuildChanged += PlayerShortInfoManager.UpdateOwnGuild;
        // Fractions and buffs arrive by two routes, the player's data here and SyncCommand in
        // RegisterNetwork. Both end in the same update methods, so a change to either method
        // affects both routes.
        PlayerModelDeserializer.FractionReceived += FractionController.UpdateFraction;
        PlayerModelDeserializer.BuffsReceived += BuffsDeserializer.UpdateBuffs;
        // Written as a lambda so that Instance is read when shop data arrives. Naming the method
        // directly on Instance would fetch the singleton during registration.
        PlayerModelDeserializer.ShopReceived += data => ShopController2.Instance.InitFromServerReady(data);
        LordInfo.EquipmentChanged += Slot13Controller.UnloadIfNeeded;
        ConfigZipLoader.LoadFailed += LoginClient.TurnBackWithoutConfigs;
        // Assigned with = and not added with +=, so there is one source for this texture and a
        // later assignment would replace it. NoAvatarTexture is read at each call.
        PicturesDownloadManager.FailedPicture = () => PlayerShortInfoManager.NoAvatarTexture;
        ControlPanel.WikiOpened += () => QuestsController.Instance.OnWikiClicked();
        QuestsController.AwardWon += ProfileController2.AddAward;
        // RecordsOf takes a function from a push to a list of records. A sale gives a list of one;
        // an automatic purchase, registered next, supplies the list that its notification built
        // from the push.
        NotificationManager.RecordsOf(ServerCommand.TradeNotificationSale, push => [new TradeSaleNotification(push)]);
        NotificationManager.RecordsOf(
            ServerCommand.TradeNotificationAutoPurchase,
            push => new TradeAutoPurchaseNotification(push).notificationsList
        );
        RegisterNotices();
        // The choice is dropped when there is no OortController, since OrNull gives null and the
        // call is skipped.
        EspionagePopUpObserver.OtherBaseChosen += chosen =>
            OortController.Instance.OrNull()?.OnBaseSelectedFromEspionage(chosen);
        // The view asks this function for the player, so it gets the one shown at that moment and
        // not the one known when it was registered.
        CaptainView.ShownProfilePlayer = () => ProfileView2.ShownPlayer;
        // Gives null when no strategy of type OortUIStrategy is found, so the asker must accept
        // that nothing is chosen.
        RelationshipItemObserver.ChosenOnMap = () =>
            AppGlobalVariables.getTypizedUIStrategy<OortUIStrategy>()?.relationship;
        EventService.ReactTo(EventsType.YOU_CAPTURED_ASTEROID, BaseController2.OnPlayerCapturedAsteroid);
        EventService.ReactTo(EventsType.YOUR_ASTEROID_CAPTURED, BaseController2.OnPlayersAsteroidCaptured);
        // Espionage by an unknown sender and by a known one share a handler; a change to
        // OnIncomingEspionageArrived must suit both event types.
        EventService.ReactTo(EventsType.UNKNOWN_INCOMING_ESPIONAGE, BaseController2.OnIncomingEspionageArrived);
        EventService.ReactTo(EventsType.INCOMING_ESPIONAGE, BaseController2.OnIncomingEspionageArrived);
    }

    /// <summary>
    /// What the hub's pushes, the mail and the events tell the diplomacy and the advisors, and the window that the
    /// events tab sits in.
    /// </summary>
    static void RegisterNotices()
    {
        // These lambdas fetch the service or the advisor's controller at each notice, so they work
        // with whichever instance is current then.
        NotificationManager.UnionOfferReceived += name => DiplomacyService.instance.CreateUnionOfferToMe(name);
        // Only the letter's id and text are passed on. The id is what OnMailRead is later given,
        // so it must be the same in both calls for the notice to be matched.
        MailController.LetterArrived += letter =>
            AdvisorNotificationController.Instance.OnMailReceived(letter.Id, letter.Text);
        // A letter that has been read needs its arrival notice no more, shown or waiting.
        MailController.LetterRead += id => AdvisorNotificationController.Instance.OnMailRead(id);
        EventService.EventSinceLoginAdded += info => AdvisorNotificationController.Instance.OnEventReceived(info);
        EventsController.ShownWindow = () => EventsQuestsView.Instance;
        EventsQuestsView.OnAdvisorFilterChanged += EventsController.AdvisorFilterChanged;
    }

    /// <summary>
    /// Uses three separate moments of the main loop: its creation, the logged-in tick and the tick
    /// after the bases. Within one lambda the calls run in the order written, so moving a line
    /// changes the order in the frame.
    /// </summary>
    static void RegisterMainLoop()
    {
        MainLoopInstance.Created += () =>
        {
            AdvisorNotificationController.Init();
            HungryGeneralsOnArenaAlert.Init();
        };
        MainLoopInstance.LoggedInTick += () =>
        {
            ArenaController.Update();
            MissionBattleAtSameBalancerController.Update();
            TutorialController.Update();
        };
        MainLoopInstance.AfterBasesTick += ProfileController2.Update;
    }

    static void RegisterServices()
    {
        GlobalClassesUpdater.ServicesStarted += NotificationManager.RegisterHandlers;
        // Wraps the raw data in a plain Notification and pushes it into the hub, the same step
        // that AuctionService takes when a lot is won.
        GeneralEventNotificationHandler.PassedToHub += data =>
            NotificationManager.PushNotification(new Notification(data));
        // DestroyService does nothing if the auction service was never made. Otherwise it stops
        // listening for outbids at once and unregisters the win handler at the next frame.
        GlobalClassesUpdater.ServicesDestroyed += AuctionService.DestroyService;
        GlobalClassesUpdater.InterfaceServicesStarted += () =>
        {
            UINotificationController.instance.init();
            PremiumServiceOld.instance.Init();
        };
        GlobalClassesUpdater.BindingsTick += () => DataBindingController.instance.update();
        GlobalClassesUpdater.ConfigurationReloaded += BaseClient.OnReloadConfigurationEvent;
    }

    static void RegisterScenes()
    {
        Scene.Loader = new LoadingSceneLoader();
        Scene.OnSwitchBegun += Dialog.RemoveEventListeners;
        Scene.OnTidyUp += EventsQuestsView.Forget;
        DLC.OnCreated += AtlasManager.PreloadAtlases;
        // Conditions are added as functions, so a download or a tutorial that begins long after
        // registration is still seen when they are evaluated.
        SettingsController.WatchdogPauses.Add(() => CachingDLCView.IsDownloadingWebDLC);
        SettingsController.WatchdogPauses.Add(() => TutorialController.IsPlaying);
        SettingsController.ResourcesReloading += BuildingsPoolManager.Clear;
        SettingsController.AtlasesReloading += AtlasManager.UpdateAtlasesQuality;
        SoundController.AdvisorNotificationSource = () => AdvisorNotificationController.Instance;
        AppUtils.OnLogout += () => LoginService.instance.logout();
        // Either the camera or its inertial part may be missing, for instance when no such scene
        // is up; the intro move is then skipped.
        BaseUIStrategy.BaseSelected += () => MainCamera.Instance.OrNull()?.InertialCamera.OrNull()?.StartIntroMove();
        // Inactive children are searched too, so a bar that is switched off is still found. A
        // panel without a bar gives null.
        BaseUIStrategy.NotificationsBarIn = panel =>
            panel.GetInChildren<NotificationsBarBehaviour>(includeInactive: true)?.SceneObject;
        // With no effect camera the whole assignment is skipped, and the AdvancedEffects setting
        // is not even read.
        QualityResourcesController.QualityUpdated += () =>
            MainCamera.EffectCamera.OrNull()?.enabled = SettingsController.GetSetting(SettingsEnum.AdvancedEffects);
    }

    /// <summary>
    /// Each part of a SyncCommand goes to the feature that owns it through its own event, so the
    /// command needs no knowledge of those features.
    /// </summary>
    static void RegisterNetwork()
    {
        SyncCommand.BaseReceived += BaseModelDeserializer.UpdateBaseFromCommandData;
        SyncCommand.ClanReceived += ClanController.UpdateClan;
        SyncCommand.FractionReceived += FractionController.UpdateFraction;
        SyncCommand.BuffsReceived += BuffsDeserializer.UpdateBuffs;
        SyncCommand.GeneralsReceived += SendMissionWithCaptainsPopup.OnGetGenerals;
        // A notification that comes while there is no PremiumServicesController is dropped, not
        // kept for later.
        NetworkCommandsProcessor.PremiumServiceCreated += data =>
            PremiumServicesController.Instance?.OnCreatePremiumServiceNotificationReceived(data);
        ServiceFaults.Add(DiplomacyController.handleWarSlotOverlimitException);
        AppService.BaseService.PreSpoil = SpoilingController.PreSpoil;
        BasesDataReader.Applying += OortModel2.UpdateObservedRadars;
        BasesDataReader.Applied += AsteroidMovementView.UpdateInstanceView;
    }

    /// <summary>
    /// Runs the updates one after another, so an exception in one keeps those below it from running
    /// in that tick. Only the premium services and the shop may be absent, as their ?. shows; the
    /// quests, building view and advisor instances must exist by the first tick.
    /// </summary>
    static void TickFeatures()
    {
        PremiumServicesController.Instance?.Update();
        QuestsController.Instance.Update();
        GeneralController.Update();
        OortController2.Update();
        ScienceController2.Update();
        BuildingStateVisualizationView.Instance.Update();
        ShopController2.Instance?.Update();
        PlayerShortInfoManager.Update();
        MissionController.Update();
        FractionController.Update();
        QuestNotificationsManager.Update();
        // Called on every tick, so the method itself must decide cheaply whether the popup is
        // needed.
        CaptainsPanel.ShowHireFirstGeneralPopupIfNeeded();
        AdvisorNotificationController.Instance.Update();
    }
}
