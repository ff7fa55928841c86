/*
 * Shows the text of the last letter and, in a panel, the titles of the events since login. OnLogin
 * sets the start time by which OnPanelOpen later picks events, so it must run first. Letters
 * arrive through OnMailReceived while the view is enabled. The text of lastNotification doubles as
 * state: when it is empty there is no letter to show, which keeps the icon hidden and, on
 * enabling, brings up the hint.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Social;

namespace Quorvane.Client.Quests;

/// <summary>The strip of the HUD with the last letter that came, which opens on the titles of the events since login.</summary>
public class NotificationsBarBehaviour : Behaviour
{
    public const string MESSAGE_ICON_NAME = "messages-icon";

    [Wired]
    internal LabelWidget allNotificationsString = null!;

    [Wired]
    internal LabelWidget lastNotification = null!;

    [Wired]
    internal SpriteWidget notificationSprite = null!;

    [Wired(Optional = true)]
    internal SceneObject? _panel;

    /// <summary>Says what the bar is for while no letter has come.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _emptyHint;

    bool isPanelOpened;

    public bool PanelOpened => isPanelOpened;
    public string Shown => allNotificationsString.Text;

    /// <summary>The bar lists the events from the moment of this login on.</summary>
    public static void OnLogin() => AppGlobalVariables.startNotificationBarTime = AppGlobalVariables.ServerTick;

    public static BaseEventInfo? getLastEventByTime(long time) => EventService.instance.getLastEventByTime(time);

    public void OnMailReceived(MailEventInfo info)
    {
        lastNotification.Text = info.Message;
        _emptyHint?.SetActive(false);
        // The icon stays hidden while the panel is open; OnPanelOpen shows it again on closing.
        notificationSprite.SceneObject.SetActive(!isPanelOpened);
        notificationSprite.Atlas = AtlasManager.GetAtlasByName(AtlasManager.MainGUIAtlas) ?? notificationSprite.Atlas;
        notificationSprite.SpriteName = MESSAGE_ICON_NAME;
    }

    public void OnPanelOpen()
    {
        // Each call flips the state, so the same handler opens and closes the panel.
        isPanelOpened = !isPanelOpened;
        _panel?.SetActive(isPanelOpened);
        int kept = EventsConfig.Instance.maxNotificationsInBar;
        var events = EventService
            .instance.getEventsByTime(AppGlobalVariables.startNotificationBarTime)
            .OrderBy(info => info.time)
            .ToList();
        string text = "";
        // Keeps the newest events and puts each title before the earlier ones. With a limit of 2
        // and events A, B, C by time, A is skipped and the text is C, then B. An event without
        // localizationInfo adds no line but still takes one of the places.
        foreach (var info in events.Skip(Math.Max(0, events.Count - kept)))
        {
            if (EventsController.getEventItemDataByItem(info).localizationInfo is { } localized)
                text = localized.Title + "\n" + text;
        }
        allNotificationsString.Text = text != "" ? text : QuorvaneLocalization.getValue("HUD_NOTIFICATIONS_NONE");
        notificationSprite.SceneObject.SetActive(!isPanelOpened && lastNotification.Text != "");
    }

    public void hideLastEvent()
    {
        lastNotification.Text = "";
        notificationSprite.SceneObject.SetActive(false);
        _emptyHint?.SetActive(true);
    }

    protected override void EnableHook()
    {
        MailController.OnNewLetterReceived += OnMailReceived;
        _panel?.SetActive(isPanelOpened);
        notificationSprite.SceneObject.SetActive(lastNotification.Text != "");
        _emptyHint?.SetActive(lastNotification.Text == "");
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this view alive and reacting after
    /// it is disabled.
    /// </summary>
    protected override void DisableHook() => MailController.OnNewLetterReceived -= OnMailReceived;
}
