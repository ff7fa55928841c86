using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The advisors' notice over the HUD's bottom edge: portrait or sender, message and its buttons, moved by clips.</summary>
static class AdvisorPanel
{
    const float Width = 560;
    const float Height = 160;
    const float PortraitWidth = 120;

    /// <summary>The lines of message that stand above the buttons.</summary>
    const int MessageLines = 4;

    /// <summary>The view puts its notice this far below its own place.</summary>
    const float ItemDrop = 200;

    /// <summary>Clear of the scene buttons and of the captains' cards.</summary>
    const float AboveSceneSwitch = 370;

    /// <summary>The margin that a dock keeps from the screen's edge, which the holder's dock leaves as it is.</summary>
    const float DockMargin = 12;

    /// <summary>
    /// How high above the screen's bottom a shown notice reaches, for the bars that must stand clear of it: the holder
    /// stands at the middle of its docked, padded box, and the notice that far below it.
    /// </summary>
    public const float Reach = DockMargin + (AboveSceneSwitch + ItemDrop + Height) / 2 - ItemDrop + Height / 2;

    /// <summary>In front of the HUD's unfolded menus, which on a narrow screen still reach under its right end.</summary>
    public static Node Holder() =>
        View<AdvisorNotificationView>(view => Stack(view._itemTemplate = Item()).Size(Width, Height))
            .Pad(0, 0, 0, AboveSceneSwitch + ItemDrop)
            .InFront(30);

    public static Node Maximize() =>
        View<MaximizeAdvisorNotifications>(_ =>
                IconButton(Glyph.MessageTextOutline, nameof(MaximizeAdvisorNotifications.OnClick))
                    .Tooltip("ADVISOR_NOTICE_MAXIMIZE")
            )
            .Pad(0, 0, 0, AboveSceneSwitch);

    static Node<AdvisorNotificationItemView> Item() =>
        View<AdvisorNotificationItemView>(item =>
                Stack(
                        Row(
                                Stack(
                                        item._advisor = Icon().Size(PortraitWidth - 24),
                                        item._mailer = View<AvatarView>(avatar =>
                                                Stack(
                                                    Icon(Glyph.Account).Size(64).Tint(Theme.Muted),
                                                    avatar._avatarTexture = Picture().Size(80),
                                                    Sprite(Chrome.Frame).Size(84).Tint(Theme.Accent)
                                                )
                                            )
                                            .Hidden()
                                    )
                                    .Size(PortraitWidth, Height - 16),
                                Column(
                                        // A long message shrinks into the lines above the buttons, and what is
                                        // left over scrolls in the view; the scroll's own collider takes the drags,
                                        // and the notice lets only a long message have it.
                                        Scroll(item._message = Paragraph().Lines(MessageLines))
                                            .Fill()
                                            .Set(scroll =>
                                                (item._draggablePanel, item._draggingCollider) = (
                                                    scroll,
                                                    scroll.SceneObject.Transform.Parent!.SceneObject.Get<Collider>()
                                                )
                                            ),
                                        Row(
                                                item._detailsButtonParent = Button(
                                                    "ADVISOR_NOTICE_DETAILS",
                                                    nameof(item.OnDetailsPressed)
                                                ),
                                                Spacer(),
                                                item._minimizeButtonParent = IconButton(
                                                        Glyph.WindowMinimize,
                                                        nameof(item.OnMinimizePressed),
                                                        Emphasis.Quiet
                                                    )
                                                    .Tooltip("ADVISOR_NOTICE_MINIMIZE"),
                                                IconButton(Glyph.Close, nameof(item.OnClosePressed), Emphasis.Quiet)
                                                    .Named("Close notice")
                                                    .Tooltip("ADVISOR_NOTICE_CLOSE")
                                            )
                                            .Gap(Theme.Gap)
                                            .FillWidth()
                                    )
                                    .Gap(4)
                                    .Fill()
                            )
                            .Gap(Theme.Gap)
                            .Pad(Theme.Gap)
                            .Size(Width, Height)
                            .Backed(Chrome.Panel)
                            .Named("Card")
                    )
                    .Size(Width, Height)
                    .With<WidgetPanel>()
                    .Touchable()
            )
            // The clips fade the whole notice through this panel's alpha.
            .With<WidgetPanel>()
            .With<ClipPlayer>(player => player.Clips = Clips())
            .Set(item => item._animation = item.SceneObject.Get<ClipPlayer>()!);

    /// <summary>The notice rises in and sinks out; minimised it shrinks to nothing over the button that brings it back.</summary>
    static List<MotionClip> Clips() =>
        [
            new MotionClip(AdvisorNotificationItemView.ShowingClip)
                .Field<WidgetPanel>("", nameof(WidgetPanel.Alpha), Curve.Smooth((0, 0f), (0.5f, 1f)))
                .Move("Card", Curve.Smooth((0, new Vector3(0, -40, 0)), (0.5f, Vector3.Zero))),
            new MotionClip(AdvisorNotificationItemView.HidingClip)
                .Field<WidgetPanel>("", nameof(WidgetPanel.Alpha), Curve.Smooth((0, 1f), (0.5f, 0f)))
                .Move("Card", Curve.Smooth((0, Vector3.Zero), (0.5f, new Vector3(0, -40, 0)))),
            new MotionClip(AdvisorNotificationItemView.MinimizingClip)
                .Scale("Card", Curve.Smooth((0, Vector3.One), (0.5f, new Vector3(0.01f, 0.01f, 1))))
                .Field<WidgetPanel>("", nameof(WidgetPanel.Alpha), Curve.Smooth((0, 1f), (0.5f, 0f))),
            new MotionClip(AdvisorNotificationItemView.MaximizingClip)
                .Scale("Card", Curve.Smooth((0, new Vector3(0.01f, 0.01f, 1)), (0.5f, Vector3.One)))
                .Field<WidgetPanel>("", nameof(WidgetPanel.Alpha), Curve.Smooth((0, 0f), (0.5f, 1f))),
        ];
}
