using Quorvane.Client.Arena;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Social;

namespace Quorvane.Client.Quests;

/// <summary>
/// The queue of the advisors' notices, newest first: letters, events, departed missions, battle invitations, tutorial
/// tips and warnings. Each frame the panel of the scene gets the first one whenever it is free; the queue is emptied at
/// logout and has no limit.
/// </summary>
public class AdvisorNotificationController : IAdvisorNotificationSoundSource
{
    const int ExplorationEvent = 60;
    const int ScienceCompletedEvent = 0;
    const string FightScene = "fight";

    static readonly SessionLocal<List<AdvisorNotificationModel>> _notificationsHeld = new(() => []);
    static List<AdvisorNotificationModel> _notifications => _notificationsHeld.Value;
    static readonly List<AdvisorNotificationModel.SourceType> _allowedNotificationsInBattle =
    [
        AdvisorNotificationModel.SourceType.BattleInvite,
        AdvisorNotificationModel.SourceType.Tutorial,
    ];
    static readonly SessionLocal<AdvisorNotificationModel?> _shownNotification = new();
    static readonly SessionLocal<long> _idOnClientHeld = new(() => -10000);
    static ref long _idOnClient => ref _idOnClientHeld.Ref;

    public event Action? OnInviteToBattleSound;
    public event Action? OnTutorialTipSound;
    public event Action? OnMailReadSound;

    public static AdvisorNotificationController Instance =>
        InSession<AdvisorNotificationController>.Made(static () => new());

    public static IReadOnlyList<AdvisorNotificationModel> Notifications => _notifications;
    public static AdvisorNotificationModel? ShownNotification => _shownNotification.Value;

    public static void Init()
    {
        EventSlotObserverBuilder.OnEventTweenButtonPressed += Instance.OnEventTweenButtonPressed;
        ArenaModel.onInviteReceived += Instance.OnInviteToBattleReceived;
        DiplomacyService.OnDiplomacyChange += Instance.OnDiplomacyChange;
    }

    public static void Destroy()
    {
        EventSlotObserverBuilder.OnEventTweenButtonPressed -= Instance.OnEventTweenButtonPressed;
        ArenaModel.onInviteReceived -= Instance.OnInviteToBattleReceived;
        DiplomacyService.OnDiplomacyChange -= Instance.OnDiplomacyChange;
    }

    /// <summary>Hands the first notice to the panel whenever it is free; nothing shows without a panel.</summary>
    public void Update()
    {
        if (AdvisorNotificationView.Instance is not { } panel)
            return;
        if (_shownNotification.Value != null && panel.ShouldAutoHide)
            RemoveNotification(_shownNotification.Value);
        if (!panel.CanShowNotification)
            return;
        // A panel free without being told (a new scene's) no longer shows the record: it is gone, and no later notice
        // that interrupts brings it back, nor does its letter, read since, leave it standing.
        if (_shownNotification.Value != null)
        {
            _notifications.Remove(_shownNotification.Value);
            _shownNotification.Value = null;
        }
        if (_notifications.Count == 0 || !_notifications[0].CanBeShown)
            return;
        panel.Show(_notifications[0]);
        _shownNotification.Value = _notifications[0];
    }

    /// <summary>A new notice interrupts the shown one, which comes back after it.</summary>
    public void AddNotification(AdvisorNotificationModel? notification)
    {
        if (notification == null)
            return;
        if (BattleSession.Current.BattleEntered && !_allowedNotificationsInBattle.Contains(notification.Source))
            return;
        if (_shownNotification.Value is { } shown)
        {
            RemoveNotification(shown.Id);
            _notifications.Insert(0, shown);
            _shownNotification.Value = null;
        }
        _notifications.Insert(0, notification);
    }

    public void OnMailReceived(string id, string localizedText) =>
        AddNotification(
            new AdvisorNotificationModel(
                AdvisorNotificationModel.SourceType.Mail,
                NextId(),
                localizedText,
                Advisors.DIPLOMAT,
                id
            )
        );

    public void OnEventReceived(BaseEventInfo eventInfo)
    {
        if (eventInfo.typeNumber == ExplorationEvent && !GraphicsSettingBehaviour.ExplorationNotificationsEnabled)
            return;
        if (eventInfo.typeNumber == ScienceCompletedEvent && Registered<IFeatureWindows>.Current.SciencesShown)
            return;
        var localized = EventsController.getEventItemDataByItem(eventInfo).localizationInfo;
        AddNotification(
            new AdvisorNotificationModel(
                AdvisorNotificationModel.SourceType.GameEvent,
                NextId(),
                localized?.Description ?? "",
                localized?.Advisor ?? Advisors.MAIN,
                eventInfo.id
            )
        );
    }

    public void OnMissionDepartured() =>
        AddNotification(
            new AdvisorNotificationModel(
                AdvisorNotificationModel.SourceType.MissionDeparture,
                NextId(),
                QuorvaneLocalization.getValue("GAME_MISSION_DEPARTED"),
                Advisors.SPY,
                null
            )
        );

    public void OnAlertShown(string messageKey) =>
        AddNotification(
            new AdvisorNotificationModel(
                AdvisorNotificationModel.SourceType.Alert,
                NextId(),
                QuorvaneLocalization.getValue(messageKey),
                Advisors.MAIN,
                null
            )
        );

    /// <summary>A tutorial tip replaces whatever the advisors had to say.</summary>
    public void OnTutorialTipReceived(string tipKey, Advisors tipAdvisor)
    {
        ClearNotifications();
        AddNotification(
            new AdvisorNotificationModel(
                AdvisorNotificationModel.SourceType.Tutorial,
                NextId(),
                QuorvaneLocalization.getValue(tipKey),
                tipAdvisor,
                null
            )
        );
        OnTutorialTipSound?.Invoke();
    }

    /// <summary>
    /// In a battle the invitation waits in the queue; elsewhere, but in the battle scene, its window opens once the
    /// player has stopped pressing.
    /// </summary>
    public void OnInviteToBattleReceived(PresetBattleModel invite) =>
        GameController.WaitForPopupsInitedAndCall(() =>
        {
            if (BattleSession.Current.BattleEntered)
                AddNotification(
                    new AdvisorNotificationModel(
                        AdvisorNotificationModel.SourceType.BattleInvite,
                        -1,
                        QuorvaneLocalization.getValue("YOU_HAVE_INVITE_TO_BATTLE"),
                        Advisors.MILITARIST,
                        null
                    )
                );
            else if (Scene.CurrentScene != FightScene)
                // It comes unasked: it waits until the player has stopped pressing, rather than take his click.
                GameController.ExecuteAfterConditionSatisfied(
                    () => WidgetEvents.HasStoppedPressing,
                    () =>
                    {
                        if (!BattleSession.Current.BattleEntered && Scene.CurrentScene != FightScene)
                            InvitationArrivedWindow.Show(invite);
                    }
                );
            OnInviteToBattleSound?.Invoke();
        });

    public void OnAdvisorClosed()
    {
        if (_shownNotification.Value == null)
        {
            DebugLog.Error("Error in OnAdvisorClosed");
            return;
        }
        RemoveNotification(_shownNotification.Value.Id);
    }

    public void OnEventTweenButtonPressed(string id) => RemoveNotification(id);

    /// <summary>A union offer's notice asks for an answer: once the offer is answered or withdrawn, it goes.</summary>
    void OnDiplomacyChange(DiplomacyChangedReason reason)
    {
        if (DiplomacyService.instance is not { } diplomacy)
            return;
        var waiting = diplomacy
            .unionOffers.Where(offer => offer.OfferToMe)
            .Select(offer => offer.Username.ToUpperInvariant())
            .ToHashSet();
        var answered = _notifications
            .Append(_shownNotification.Value)
            .OfType<AdvisorNotificationModel>()
            .Where(notice => notice.Source == AdvisorNotificationModel.SourceType.GameEvent && notice.StringId != null)
            .Where(notice =>
                EventService.instance?.GetEvent(notice.StringId!) is { type: EventsType.UNION_OFFER } offer
                && !waiting.Contains(offer.username?.ToUpperInvariant() ?? "")
            )
            .Select(notice => notice.Id)
            .Distinct()
            .ToList();
        answered.ForEach(RemoveNotification);
    }

    public void OnMailRead(string letterId)
    {
        RemoveNotification(letterId);
        OnMailReadSound?.Invoke();
    }

    /// <summary>
    /// What the player who leaves was told goes with him: kept, it came back as news at his next login, or was told to
    /// whoever logged in next on this device.
    /// </summary>
    public static void OnLogout() => Instance.ClearNotifications();

    public void ClearNotifications()
    {
        for (int i = _notifications.Count - 1; i >= 0; i--)
            RemoveNotification(_notifications[i].Id);
        _shownNotification.Value = null;
    }

    /// <summary>A tip belongs to a step of the playing chapter; once the chapter is over it would point at nothing.</summary>
    public void RemoveTutorialTips()
    {
        if (_shownNotification.Value is { Source: AdvisorNotificationModel.SourceType.Tutorial } shown)
            RemoveNotification(shown.Id);
        for (int i = _notifications.Count - 1; i >= 0; i--)
        {
            if (_notifications[i].Source == AdvisorNotificationModel.SourceType.Tutorial)
                RemoveNotification(_notifications[i].Id);
        }
    }

    public void RemoveNotification(AdvisorNotificationModel notification)
    {
        if (!string.IsNullOrEmpty(notification.StringId))
            RemoveNotification(notification.StringId);
        else
            RemoveNotification(notification.Id);
    }

    public void RemoveNotification(string stringId)
    {
        long id = GetIdByStringId(stringId);
        if (id != -1)
            RemoveNotification(id);
    }

    public void RemoveNotification(long id)
    {
        if (_shownNotification.Value?.Id == id)
        {
            AdvisorNotificationView.Instance?.Hide();
            _shownNotification.Value = null;
        }
        int index = _notifications.FindIndex(notification => notification.Id == id);
        if (index >= 0)
            _notifications.RemoveAt(index);
    }

    public long GetIdByStringId(string stringId) =>
        _notifications.Find(notification => notification.StringId == stringId)?.Id ?? -1;

    static long NextId() => --_idOnClient;
}
