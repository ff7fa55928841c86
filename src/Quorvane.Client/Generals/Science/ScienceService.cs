/*
 * Keeps the player's science storage in step with the server and turns player actions into
 * commands. The public request methods check what they can, then go through Send, which runs the
 * service's own handler before the caller's callback. Result handlers and pushed notifications
 * change Storage first and fire the storage update afterwards, so listeners read settled data.
 * Storage is null until the first load, and the queries allow for that. A failed activation or
 * queue change fetches the whole storage again.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Owns the player's sciences: loads them, sends the research requests and tells other features what is studied.</summary>
public class ScienceService : BaseService<ScienceService>, IScienceSoundSource
{
    static readonly SessionLocal<Observable> _scienceObservable = new(() => new());

    static readonly SessionEvent<Action> OnScienceStorageUpdatedHeld = new();
    public static event Action? OnScienceStorageUpdated
    {
        add => OnScienceStorageUpdatedHeld.Add(value);
        remove => OnScienceStorageUpdatedHeld.Remove(value);
    }
    public event Action? OnStartScience;
    public event Action? OnScienceFinished;

    event Action? IScienceSoundSource.OnScienceStarted
    {
        add => OnStartScience += value;
        remove => OnStartScience -= value;
    }

    public static string StudiedScience => instance.Storage?.studiedScience?.name ?? "";

    public ScienceStorageInfo? Storage { get; private set; }
    public bool hasActiveResearch => Storage?.studiedScience != null;

    /// <summary>True until the science that moves asteroids lets the player leave the home nebula.</summary>
    public bool isOwnNube { get; private set; } = true;
    public bool PlayerIsInOortCloud => !isOwnNube;

    public int ResearchPoinsGeneration => PlayerModel.CurrPlayer?.ResearchPoinsGeneration ?? 0;
    public int allSciencesPointValue => ResearchPoinsGeneration;
    /// <summary>
    /// The cast makes this a floating-point division, so a rate below one point per second is not
    /// cut to 0.
    /// </summary>
    public double SciencePointsPerSecond =>
        (double)allSciencesPointValue / ScienceConstants.kResearchPointsGenerationPeriodInSeconds;

    /// <summary>Before the storage is loaded nothing counts as studied.</summary>
    public static bool IsScienceStudied(string name, int level) =>
        instance.Storage?.IsScienceStudied(name, level) ?? false;

    /// <summary>
    /// A null or empty list counts as met, even before the storage is loaded; otherwise a single
    /// unstudied requirement makes the answer false.
    /// </summary>
    public static bool AreSciencesStudied(IEnumerable<ProductConfig.ScienceRequirementsForProduct>? requirements) =>
        requirements?.All(required => IsScienceStudied(required.Name, required.Level)) ?? true;

    /// <summary>
    /// Storage is keyed by category and name together, so the category has to come from the config
    /// before a science can be found by name.
    /// </summary>
    public static string GetKey(string name) =>
        ScienceInfo.KeyOf(ScienceConfig.Instance.GetScienceCategory(name), name);

    /// <summary>
    /// Null means either that the storage is not loaded or that it has no such science; use
    /// RequireScience where the science has to exist.
    /// </summary>
    public static ScienceInfo? GetScience(string name) => instance.Storage?.scienceByName(GetKey(name));

    /// <summary>
    /// ConvertAll builds a new list, so callers may reorder or trim it without touching Storage; a
    /// change counts only once it is sent with SendSetQueue.
    /// </summary>
    public static List<string> GetQueue() => instance.Storage?.studiedQueue.ConvertAll(entry => entry.name) ?? [];

    public static void AddObserver(IObserver observer) => _scienceObservable.Value.AddObserver(observer);

    public static void RemoveObserver(IObserver observer) => _scienceObservable.Value.RemoveObserver(observer);

    /// <summary>
    /// The command looks up its science while it is built, so an unknown name throws here, before
    /// anything is sent and without a call to the callback.
    /// </summary>
    public static void SendLearnScience(string name, Action<bool>? callback = null) =>
        Send(new StudyScienceCommand(name), instance.onStartStudyScience, onLearnScienceFault, callback);

    public static void SendActivateScience(string name, Action<bool>? callback = null) =>
        Send(new ActivateScienceCommand(name), instance.onActivateScience, instance.onFault, callback);

    /// <summary>
    /// The names are the complete new queue in order: a name left out is removed, and a repeated
    /// name plans a further level.
    /// </summary>
    public static void SendSetQueue(List<string> names, Action<bool>? callback = null) =>
        Send(new UpdateScienceQueueCommand(names), instance.onSetQueueResponse, instance.onFault, callback);

    public static void SendAddToQueue(string name, Action<bool>? callback = null)
    {
        var queue = GetQueue();

        // The new entry would research the level after all those planned; past the last one the server has none.
        int planned = queue.Count(queued => queued == name) + (StudiedScience == name ? 1 : 0);
        // At level 2 of 5, with this science under research and queued once, planned is 2 and
        // another entry fits; queued twice, 2 + 3 reaches 5 and the request is refused.
        if (
            queue.Count < ScienceConfig.Instance.maxCountQueue
            && GetScience(name) is { } science
            && science.level + planned < science.maxLevel
        )
            SendSetQueue([.. queue, name], callback);
        else
            callback?.Invoke(false);
    }

    /// <summary>
    /// Moving an entry forward swaps it with the one before it, so index 0 becomes -1 and is
    /// refused.
    /// </summary>
    public static void SendMoveForwardInQueue(int index, Action<bool>? callback = null) =>
        SendSwapWithNext(index - 1, callback);

    public static void SendMoveBackwardInQueue(int index, Action<bool>? callback = null) =>
        SendSwapWithNext(index, callback);

    /// <summary>
    /// The index is a position in the queue; one outside it, such as -1 for a science that is not
    /// queued, is answered with false and no request.
    /// </summary>
    public static void SendRemoveFromQueue(int index, Action<bool>? callback = null)
    {
        var queue = GetQueue();
        if (index < 0 || index >= queue.Count)
        {
            callback?.Invoke(false);
            return;
        }
        queue.RemoveAt(index);
        SendSetQueue(queue, callback);
    }

    public static void DebugLearnAllSciences(Action<bool>? callback = null) =>
        Send(new FakeCompleteScienceLearningCommand(), null, null, callback);

    public static void SendDebugLearn(string name, Action<bool>? callback = null)
    {
        var science = RequireScience(name);
        NetworkCommandsProcessor.SendToServer(
            NetworkCommandsProcessor.Instance.GetSetScienceCommand(science.type.ToString(), name, science.nextLevel),
            callback
        );
    }

    /// <summary>
    /// The new observable starts empty, so an observer has to be added after login to hear updates.
    /// </summary>
    public override void OnLogin()
    {
        base.OnLogin();
        _scienceObservable.Value = new Observable();
    }

    /// <summary>
    /// PlayerModel.CurrPlayer has to be set by now, since the buffs are added under its id.
    /// </summary>
    public void OnServerReady(CommandData data)
    {
        onGetScienceStorage(data.GetCommandData("sciences"));
        Registered<IBuffsControl>.Current.AddAllScienceBuffs(PlayerModel.CurrPlayer!.Id);
    }

    public void loadScienceStorage() =>
        Command
            .ExecuteWithUIResponder(new GetScienceStorageCommand(), null)
            .AddResponder(new Responder(onGetScienceStorage));

    public void onGetScienceStorage(Response response) => onGetScienceStorage(response.data.GetCommandData("data"));

    /// <summary>
    /// A new object replaces Storage, so a ScienceInfo kept from before no longer belongs to it.
    /// The start time and the nebula flag are computed before the update fires, because listeners
    /// may read them.
    /// </summary>
    public void onGetScienceStorage(CommandData data)
    {
        Storage = new ScienceStorageInfo(data);
        calculateStartTimeForScience(Storage.studiedScience);
        UpdateOwnNube();
        fireScienceStorageUpdated();
    }

    /// <summary>
    /// Places the start so that start plus full duration falls on the expected end: at tick 1000,
    /// with 40 remaining of 100, it is 940. It depends on the speed and the points spent, so call
    /// it again when either changes. A null science is skipped.
    /// </summary>
    public void calculateStartTimeForScience(ScienceInfo? science) =>
        science?.startTime =
            AppGlobalVariables.ServerTick
            + (long)science.RemainingTime(SciencePointsPerSecond)
            - science.TicksToLearnScienceAtCurrSpeed;

    internal static ScienceInfo RequireScience(string name) =>
        GetScience(name) ?? throw new InvalidOperationException($"The science {name} is not loaded");

    /// <summary>
    /// Each handler added here has its counterpart in unregisterNotifications; change the two
    /// together.
    /// </summary>
    protected override void registerNotifications()
    {
        NotificationManager.NotificationReceived += OnNotificcationReceived;
        DeveloperOverlay.Current.OnClearAccount += OnClearAccount;
    }

    protected override void unregisterNotifications()
    {
        NotificationManager.NotificationReceived -= OnNotificcationReceived;
        DeveloperOverlay.Current.OnClearAccount -= OnClearAccount;
    }

    static void Send<T>(T command, Action<T>? onResult, Action<ServiceException>? onFault, Action<bool>? callback)
        where T : Command =>
        Command
            .ExecuteWithUIResponder(command, _ => callback?.Invoke(false))
            .AddResponder(
                new Responder(
                    _ =>
                    {
                        // The service applies the result first, so the callback already sees the
                        // changed Storage.
                        onResult?.Invoke(command);
                        callback?.Invoke(true);
                    },
                    error =>
                    {
                        onFault?.Invoke(error);
                        callback?.Invoke(false);
                    }
                )
            );

    /// <summary>
    /// Both index and index + 1 must be places in the queue: with three entries, 0 and 1 are
    /// accepted and 2 is refused.
    /// </summary>
    static void SendSwapWithNext(int index, Action<bool>? callback)
    {
        var queue = GetQueue();
        if (index < 0 || index + 1 >= queue.Count)
        {
            callback?.Invoke(false);
            return;
        }
        // Reversing two neighbours swaps them: index 1 turns A, B, C into A, C, B. This is the
        // copy from GetQueue; Storage follows when the server confirms.
        queue.Reverse(index, 2);
        SendSetQueue(queue, callback);
    }

    /// <summary>
    /// A refused study request only shows the error; unlike the other faults it does not reload the
    /// storage.
    /// </summary>
    static void onLearnScienceFault(ServiceException error) =>
        PopUpController.Instance.showAlertWithMessageKey(error.ToString());

    /// <summary>
    /// Runs the event's handlers, then the observers, then the guild code, so Storage has to be
    /// complete before the call.
    /// </summary>
    static void fireScienceStorageUpdated()
    {
        OnScienceStorageUpdatedHeld.Handlers?.Invoke();
        _scienceObservable.Value.NotifyObservers();
        GuildController.OnScienceLearned();
    }

    void onStartStudyScience(StudyScienceCommand command)
    {
        Storage?.setLearnScience(command.Science);
        calculateStartTimeForScience(command.Science);
        fireScienceStorageUpdated();
        OnStartScience?.Invoke();
    }

    /// <summary>
    /// ActivateScienceCommand does not copy its answer into the science, so flag and state are set
    /// here. They come first because UpdateOwnNube and the listeners below depend on what counts as
    /// studied.
    /// </summary>
    void onActivateScience(ActivateScienceCommand command)
    {
        command.Science.isActivated = true;
        command.Science.state = ScienceState.ACTIVATED;
        // With nothing under way, the entries that waited for this payment run on, as the server starts them.
        if (Storage is { studiedScience: null, studiedQueue.Count: > 0 })
        {
            Storage.learnNextScience();
            calculateStartTimeForScience(Storage.studiedScience);
        }
        UpdateOwnNube();
        fireScienceStorageUpdated();
        Registered<IBuffsControl>.Current.AddScienceBuff(PlayerModel.CurrPlayer!.Id, command.Science);
    }

    /// <summary>
    /// The queue is rebuilt from the names that were sent, as the answer's content is not read.
    /// </summary>
    void onSetQueueResponse(UpdateScienceQueueCommand command)
    {
        Storage?.setScienceQueue([
            .. command.Names.Select(RequireScience).Select(science => new ScienceQueueInfo(science, science.nextLevel)),
        ]);
        fireScienceStorageUpdated();
    }

    /// <summary>
    /// Other notifications, and sciences that Storage does not hold, are ignored.
    /// </summary>
    void OnNotificcationReceived(Notification notification)
    {
        if (notification is not ScienceNotification finished || Storage?.scienceByName(finished.key) is not { } science)
            return;
        science.delay = 0;
        science.ApplyCommandData(finished.data);
        Storage.applyRequirementsForScience(science);
        // A finished level that still awaits its deuterium gets no buff here; onActivateScience
        // adds it after payment.
        if (science.isActivated)
            Registered<IBuffsControl>.Current.AddScienceBuff(PlayerModel.CurrPlayer!.Id, science);
        // Only the end of the research under way moves the queue on; a push for another science
        // leaves slot and queue alone. The start time is computed after the move, for the science
        // now in the slot.
        if (science == Storage.studiedScience)
        {
            Storage.learnNextScience();
            calculateStartTimeForScience(Storage.studiedScience);
            OnScienceFinished?.Invoke();
        }
        UpdateOwnNube();
        fireScienceStorageUpdated();
    }

    /// <summary>
    /// Without a storage or the config the flag keeps its last value, which is true at the start.
    /// </summary>
    void UpdateOwnNube()
    {
        if (
            Storage != null
            && ConfigController.Instance.getConfig<OortCloudConfig>()?.scienceRequirementForAsteroidMovement
                is { } required
        )
            isOwnNube = !Storage.IsScienceStudied(required.name, required.level);
    }

    /// <summary>
    /// After a failed activation or queue change the client cannot tell what the server holds, so
    /// it asks for everything.
    /// </summary>
    void onFault(ServiceException error) => ResetAndReload();

    void OnClearAccount() => ResetAndReload();

    /// <summary>
    /// The server's storage replaces what the client guessed; until it arrives the sciences stay as they were, so that a
    /// lost reload closes no feature that a studied science opens.
    /// </summary>
    void ResetAndReload() =>
        Command
            .ExecuteWithUIResponder(new GetScienceStorageCommand(), null)
            .AddResponder(
                new Responder(
                    response =>
                    {
                        // Clears the old objects as well, so that code still holding one of their
                        // ScienceInfo references does not go on showing outdated progress; the
                        // call below then replaces Storage.
                        if (Storage != null)
                        {
                            Storage.allSciences.ForEach(science => science.resetData());
                            Storage.studiedScience = null;
                            Storage.studiedQueue.Clear();
                        }
                        onGetScienceStorage(response);
                    },
                    error => DebugLog.Warning("The sciences were not reloaded: " + error)
                )
            );
}
