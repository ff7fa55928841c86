/*
 * Shows one event in a row or in the details panel and handles the presses on it. Build fills the
 * widgets from the row data and can run again on the same slot, so it resets what an earlier event
 * left behind. Answers to union offers go to DiplomacyService, whose change event makes the slot
 * rebuild itself; deletion goes to EventService. Check marks pass through the owning table when
 * there is one, and the static events tell listeners by event id that a slot was shown or its
 * tween button pressed.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>One event: its advisor, title, date, text and source, and the answers that it allows. Also the details panel.</summary>
public class EventSlotObserverBuilder : Behaviour
{
    public const float DEFAULT_TWEENER_HEIGHT = 150;
    /// <summary>
    /// Seconds between Build and the shown notice.
    /// </summary>
    const float ShownDelay = 0.5f;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _date;

    [Wired]
    internal LabelWidget _description = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _username;

    [Wired(Optional = true)]
    internal SpriteWidget? _advisorIcon;

    [Wired(Optional = true)]
    internal SpriteWidget? _bigAdvisorIcon;

    [Wired(Optional = true)]
    internal SpriteWidget? _sourcePicture;

    [Wired(Optional = true)]
    internal SceneObject? _userBlock;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal ToggleWidget? _checkbox;

    [Wired(Optional = true)]
    internal SceneObject? _respondButtons;

    [Wired(Optional = true)]
    internal SceneObject? _acceptWaiting;

    [Wired(Optional = true)]
    internal SceneObject? _denyWaiting;

    [Wired(Optional = true)]
    internal SceneObject? _tweenButton;

    BaseEventItemData? _item;
    /// <summary>
    /// Null when the slot stands outside a table; check marks then go straight to the event.
    /// </summary>
    EventsTableObserverBuilder? _table;
    /// <summary>
    /// Raised while code sets the check box, so that onCheckboxClick can tell this from a press by
    /// the player.
    /// </summary>
    bool _settingCheckbox;

    /// <summary>
    /// The handlers are kept in a session holder, and the public event only forwards to it.
    /// </summary>
    static readonly SessionEvent<Action<string, SceneObject>> OnEventShownHeld = new();
    public static event Action<string, SceneObject>? OnEventShown
    {
        add => OnEventShownHeld.Add(value);
        remove => OnEventShownHeld.Remove(value);
    }
    static readonly SessionEvent<Action<string>> OnEventTweenButtonPressedHeld = new();
    public static event Action<string>? OnEventTweenButtonPressed
    {
        add => OnEventTweenButtonPressedHeld.Add(value);
        remove => OnEventTweenButtonPressedHeld.Remove(value);
    }

    public BaseEventItemData? Item => _item;
    public bool RespondShown => _respondButtons?.IsActive ?? false;

    /// <summary>
    /// Optional widgets are skipped when not wired, so one method serves layouts with different
    /// parts. Missing texts give an empty title and description and the MAIN advisor's icon.
    /// </summary>
    public void Build(BaseEventItemData item, EventsTableObserverBuilder? table)
    {
        (_item, _table) = (item, table);
        // A reused slot may still show the waiting signs of the event it held before.
        _acceptWaiting?.SetActive(false);
        _denyWaiting?.SetActive(false);
        var info = item.eventInfo;
        var text = item.localizationInfo;
        string advisor = AtlasManager.GetAdvisorPicName(text?.Advisor ?? Advisors.MAIN);
        // The small advisor icon and the date depend on the title: a layout without a title gets
        // neither, even if they are wired.
        if (_title != null)
        {
            _advisorIcon?.SpriteName = advisor;
            _title.Text = text?.Title ?? "";
            _date?.Text = DateUtils.getDateWithTime(info.time);
        }
        _bigAdvisorIcon?.SpriteName = advisor;
        _description.Text = text?.Description ?? "";
        string picture = item.GetAssociatedPicName();
        // The picture takes precedence over the user: an exploration returns its object type as
        // picture name, so the user block stays hidden even if a username is present.
        bool userShown = !string.IsNullOrEmpty(info.username) && picture == "";
        if (_sourcePicture != null)
        {
            _sourcePicture.SceneObject.SetActive(!userShown && picture != "");
            _sourcePicture.Atlas = AtlasManager.GetAtlasByName(item.GetAssociatedPicAtlas());
            _sourcePicture.SpriteName = picture;
            // A name that yields no sprite in the atlas hides the picture instead of leaving an
            // empty frame.
            if (_sourcePicture.Sprite == null)
                _sourcePicture.SceneObject.SetActive(false);
        }
        _userBlock?.SetActive(userShown);
        if (userShown)
        {
            _avatar?.SetUser(info.username!);
            _username?.Text =
                info.playerType == PlayerType.USER
                    ? info.username!
                    : QuorvaneLocalization.getValue("ALIEN_ASTEROID") + " " + info.username;
        }
        ShowRespondButtons();
        SetChecked(info.IsChecked);
        // Only slots with a tween button announce themselves, as the button is what the listeners
        // receive.
        if (_tweenButton != null)
            CallLater(RaiseShown, ShownDelay);
    }

    public void SetChecked(bool isChecked)
    {
        _settingCheckbox = true;
        _checkbox?.IsChecked = isChecked;
        _settingCheckbox = false;
    }

    public void onEventDeleteClick()
    {
        if (_item?.eventInfo.id is not { } id)
            return;
        // The window is told afterwards, so that it refreshes from the list without this event.
        EventService.instance.deleteEvent(id);
        EventsController.ShownWindow()?.OnEventsTabPressed();
    }

    public void onBtnAcceptUnionClick()
    {
        if (_item?.eventInfo is not { } info)
            return;
        // The same button serves two kinds of event: it accepts a union offer, or answers a
        // sabotage by opening counter-espionage against its author.
        if (info.type == EventsType.UNION_OFFER)
        {
            _acceptWaiting?.SetActive(true);
            // The event goes once the answer has arrived: the advisor's notice of the offer is taken back by the
            // diplomacy that follows the answer, and finds the offer's event only while the client still holds it.
            DiplomacyService.instance.UnionRespondToOffer(
                info.username ?? "",
                true,
                () =>
                {
                    // The waiting signs are cleared before the deletion, while the slot still
                    // holds this event.
                    OnAnswered();
                    EventService.instance.deleteEvent(info.id!);
                }
            );
        }
        else if (info.type == EventsType.START_SABOTAGE)
        {
            // Without a current player the comparison with null is false, so this ends in the same
            // alert as having no spies on the selected base.
            if (PlayerModel.CurrPlayer?.EntitiesCount(EntityType.Spy, ShownSelection.BaseId) > 0)
                DiplomacyController.showCounterEspionageByUserName(info.username);
            else
                PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_SPIES");
        }
    }

    public void onBtnNotAcceptUnionClick()
    {
        // Only offers can be refused; on a sabotage this button does nothing.
        if (_item?.eventInfo is not { type: EventsType.UNION_OFFER } info)
            return;
        _denyWaiting?.SetActive(true);
        // Refusal does not delete the event here; OnAnswered only clears the waiting signs and
        // checks anew whether the offer still stands.
        DiplomacyService.instance.UnionRespondToOffer(info.username ?? "", false, OnAnswered);
    }

    public void onCheckboxClick()
    {
        if (_settingCheckbox || _item == null || _checkbox == null)
            return;
        // The table records the mark itself and then brings its check box for all events into
        // line.
        if (_table != null)
            _table.OnEventCheckboxChanged(_item, _checkbox.IsChecked);
        else
            _item.eventInfo.IsChecked = _checkbox.IsChecked;
    }

    public void OnDetailsPressed()
    {
        if (_item != null)
            EventsController.ShownWindow()?.OnEventDetailsPressed(_item);
    }

    public void OnTweenPressed()
    {
        if (_item?.eventInfo.id is { } id)
            OnEventTweenButtonPressedHeld.Handlers?.Invoke(id);
    }

    public void OnDiplomacyChanged(DiplomacyChangedReason reason)
    {
        // The respond buttons depend on whether the offer is still open, which a diplomacy change
        // may alter. Other kinds of event and inactive slots are left alone.
        if (_item?.eventInfo.type == EventsType.UNION_OFFER && SceneObject.IsActiveInScene)
            Build(_item, _table);
    }

    /// <summary>
    /// Paired with DisableHook, so a disabled slot no longer reacts to diplomacy.
    /// </summary>
    protected override void EnableHook() => DiplomacyService.OnDiplomacyChange += OnDiplomacyChanged;

    protected override void DisableHook() => DiplomacyService.OnDiplomacyChange -= OnDiplomacyChanged;

    void OnAnswered()
    {
        _acceptWaiting?.SetActive(false);
        _denyWaiting?.SetActive(false);
        ShowRespondButtons();
    }

    void ShowRespondButtons()
    {
        var info = _item?.eventInfo;
        // A sabotage keeps its buttons whenever it is shown, while an offer has them only as long
        // as DiplomacyService knows an open offer from that user.
        _respondButtons?.SetActive(
            info?.type == EventsType.START_SABOTAGE
                || (
                    info?.type == EventsType.UNION_OFFER
                    && DiplomacyService.instance.HasUnionOfferFrom(info.username ?? "")
                )
        );
    }

    void RaiseShown()
    {
        // The item is read now, not when the call was scheduled, so a slot rebuilt during the
        // delay reports the event it currently holds, and one hidden meanwhile reports nothing.
        if (OnEventShownHeld.Handlers != null && _item?.eventInfo.id is { } id && SceneObject.IsActiveInScene)
            OnEventShownHeld.Handlers(id, _tweenButton!);
    }
}
