/*
 * Shows a single advisor notice and moves it between its states with animation clips. Show fills
 * the widgets and starts the showing clip; hiding, minimising and maximising start a clip and set
 * a flag, and FrameTick completes the change once that clip has stopped. IsHidden therefore turns
 * true only after the hiding clip, and AdvisorNotificationView reads it to tell whether the next
 * notice may appear. The controller polls ShouldAutoHide through that view, and the presses that
 * dismiss a notice go back to the controller, which keeps the queue.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Client.Quests;

/// <summary>
/// One advisor's notice: the advisor's portrait or the sender's avatar, the message, and the buttons that open its
/// details, close it, minimise and maximise it, each move played by a clip.
/// </summary>
public class AdvisorNotificationItemView : Behaviour
{
    /// <summary>
    /// Seconds, counted from the first poll that finds no clip playing, so the showing clip does
    /// not use any of it up.
    /// </summary>
    public const float AutoHidingDelay = 1.0f;
    public const string HidingClip = "Hiding";
    public const string ShowingClip = "Showing";
    public const string MinimizingClip = "Minimizing";
    public const string MaximizingClip = "Maximizing";

    /// <summary>Longer messages may be dragged in their panel.</summary>
    const int DraggableLength = 99;

    static readonly Vector2 PortraitRoom = new(120, 95);

    [Wired]
    internal LabelWidget _message = null!;

    [Wired]
    internal SpriteWidget _advisor = null!;

    [Wired]
    internal AvatarView _mailer = null!;

    /// <summary>
    /// FrameTick polls the hiding, minimising and maximising clips through these same fields, so a
    /// name must not change while its clip plays.
    /// </summary>
    internal string _hidingClip = HidingClip;
    internal string _showingClip = ShowingClip;
    internal string _minimizingClip = MinimizingClip;
    internal string _maximizingClip = MaximizingClip;

    [Wired]
    internal ClipPlayer _animation = null!;

    /// <summary>
    /// The showing speed also serves maximising, and the hiding speed minimising.
    /// </summary>
    internal float _showingSpeed = 2;
    internal float _hidingSpeed = 4;

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    [Wired(Optional = true)]
    internal Collider? _draggingCollider;

    [Wired(Optional = true)]
    internal SceneObject? _detailsButtonParent;

    [Wired]
    internal SceneObject _minimizeButtonParent = null!;

    AdvisorNotificationModel? _notification;
    bool _isHiding;
    /// <summary>
    /// Negative means the countdown has not started; Show puts it back to -1 for each notice.
    /// </summary>
    float _remainingTimeBeforeAutohiding = -1;
    bool _minimized;
    bool _minimizationInProgress;

    /// <summary>
    /// Starts true, so that StartHiding does nothing before the first Show.
    /// </summary>
    public bool IsHidden { get; private set; } = true;
    public bool IsMinimized => _minimized;
    public AdvisorNotificationModel? Notification => _notification;
    public string Message => _message.Text;

    /// <summary>Whether the message can be dragged, as a long one may.</summary>
    public bool IsDraggable => _draggingCollider?.Enabled == true;

    public void Show(AdvisorNotificationModel notification)
    {
        _advisor.SceneObject.SetActive(true);
        _mailer.SceneObject.SetActive(false);
        ResetScroll();
        SceneObject.SetActive(true);
        _notification = notification;
        float textScale = notification.Source == AdvisorNotificationModel.SourceType.Tutorial ? 18 : 16;
        _message.Transform.LocalScale = new Vector3(textScale, textScale, 0);
        _message.Text = notification.Message;
        ResetScroll();
        _advisor.SpriteName = AtlasManager.GetAdvisorPicName(notification.Advisor);
        _advisor.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(_advisor, PortraitRoom.X, PortraitRoom.Y);
        // DetailsCanBePressed reads _notification, so the field has to be set before this.
        _detailsButtonParent?.SetActive(DetailsCanBePressed());
        if (notification.Source == AdvisorNotificationModel.SourceType.Mail)
        {
            if (MailModel.Instance?.GetLetter(notification.StringId ?? "", false) is { } letter)
                _mailer.SetUser(letter.Username);
            _advisor.SceneObject.SetActive(false);
            _mailer.SceneObject.SetActive(true);
        }
        StartAnimation(_showingClip, _showingSpeed);
        (IsHidden, _minimized, _isHiding, _remainingTimeBeforeAutohiding) = (false, false, false, -1);
        MaximizeAdvisorNotifications.Instance?.SceneObject.SetActive(false);
        _minimizeButtonParent.SetActive(!TutorialController.IsPlaying);
        // A message of 99 characters stays fixed; one of 100 can be dragged.
        _draggingCollider?.Enabled = notification.Message.Length > DraggableLength;
    }

    // A panel that clips nothing has no window to scroll in: moving it would only push the message down under the
    // buttons.
    void ResetScroll()
    {
        if (_draggablePanel is { Panel.Clips: true })
            _draggablePanel.ResetPosition();
    }

    public void StartAnimation(string clip, float speed)
    {
        _animation.Stop();
        // With no such clip nothing plays, and FrameTick then finds the clip finished at its next
        // tick and completes the change at once.
        if (_animation.Find(clip) is not { } state)
            return;
        state.Time = 0;
        // Puts the widgets in the clip's first pose now, before playback moves them.
        _animation.ApplyPose();
        state.Speed = speed;
        _animation.Play(clip);
    }

    public void StartHiding()
    {
        // A repeated call must not restart the clip: closing by button reaches this method twice,
        // once directly and once through the controller.
        if (_isHiding || IsHidden)
            return;
        StartAnimation(_hidingClip, _hidingSpeed);
        _isHiding = true;
    }

    bool AnyClipPlaying => _animation.IsAnyPlaying;

    /// <summary>A departed mission's notice hides by itself a second after it has shown.</summary>
    public bool ShouldAutoHide()
    {
        // Only an idle, visible notice counts down.
        if (
            _notification?.Source != AdvisorNotificationModel.SourceType.MissionDeparture
            || AnyClipPlaying
            || _isHiding
            || IsHidden
        )
            return false;
        if (_remainingTimeBeforeAutohiding < 0)
            _remainingTimeBeforeAutohiding = AutoHidingDelay;
        // Each call takes off a whole frame's time, so this must be polled once a frame. With
        // frames of 0.25 s the calls leave 0.75, 0.5, 0.25 and 0, and the fourth returns true.
        _remainingTimeBeforeAutohiding -= Clock.Delta;
        return _remainingTimeBeforeAutohiding <= 0;
    }

    public bool DetailsCanBePressed() =>
        _notification?.Source switch
        {
            AdvisorNotificationModel.SourceType.Mail or AdvisorNotificationModel.SourceType.GameEvent => true,
            AdvisorNotificationModel.SourceType.BattleInvite => InvitationScenes,
            _ => false,
        };

    public static bool HidesAutomatically(AdvisorNotificationModel.SourceType source) =>
        source == AdvisorNotificationModel.SourceType.MissionDeparture;

    /// <summary>
    /// Decides both whether an invitation's details button appears and whether its press is obeyed;
    /// the press tests the scene again, since Show set the button earlier.
    /// </summary>
    static bool InvitationScenes => Scene.CurrentSceneName is "base" or "hangar" or "oortCloud";

    public void OnDetailsPressed()
    {
        switch (_notification?.Source)
        {
            case AdvisorNotificationModel.SourceType.Mail:
                MailPopupView.Show(_notification.StringId ?? "");
                break;
            case AdvisorNotificationModel.SourceType.GameEvent:
                // The controller call after this takes the event's notice out of the queue and, if
                // it is the one shown, starts hiding this item. A letter's notice is instead
                // removed by the controller's OnMailRead.
                EventsQuestsView.ShowEvent(_notification.StringId ?? "");
                // The event is read in its details now, as when its row is opened in the events table.
                AdvisorNotificationController.Instance.OnEventTweenButtonPressed(_notification.StringId ?? "");
                break;
            case AdvisorNotificationModel.SourceType.BattleInvite when InvitationScenes:
                Scene.LoadScene("fight");
                break;
        }
    }

    public void OnClosePressed()
    {
        // A press during any clip is ignored, so a notice cannot be closed while it is still
        // appearing or being minimised.
        if (_isHiding || AnyClipPlaying)
            return;
        StartHiding();
        AdvisorNotificationController.Instance.OnAdvisorClosed();
    }

    public void OnMinimizePressed()
    {
        if (_minimized || _minimizationInProgress)
            return;
        // _minimized changes only when the clip ends; until then this flag blocks both minimising
        // and maximising.
        _minimizationInProgress = true;
        StartAnimation(_minimizingClip, _hidingSpeed);
    }

    public void OnMaximizePressed()
    {
        if (!_minimized || _minimizationInProgress)
            return;
        MaximizeAdvisorNotifications.Instance?.SceneObject.SetActive(false);
        _minimizationInProgress = true;
        StartAnimation(_maximizingClip, _showingSpeed);
    }

    protected override void FrameTick()
    {
        // Setting IsHidden here frees the panel, and the controller's next Update can hand over
        // another notice.
        if (!IsHidden && _isHiding && !_animation.IsPlaying(_hidingClip))
        {
            (_isHiding, IsHidden) = (false, true);
            // Faded out, its buttons would still take the clicks meant for the scene below.
            SceneObject.SetActive(false);
        }
        if (!_minimizationInProgress || _animation.IsPlaying(_maximizingClip) || _animation.IsPlaying(_minimizingClip))
            return;
        _minimizationInProgress = false;
        // _minimized still holds the state from before the clip, so false means that minimising
        // has just ended and true that maximising has.
        if (!_minimized)
        {
            _minimized = true;
            if (!TutorialController.IsPlaying)
                MaximizeAdvisorNotifications.Instance?.SceneObject.SetActive(true);
            _minimizeButtonParent.SetActive(false);
        }
        else
        {
            _minimized = false;
            _minimizeButtonParent.SetActive(true);
            MaximizeAdvisorNotifications.Instance?.SceneObject.SetActive(false);
        }
    }
}
