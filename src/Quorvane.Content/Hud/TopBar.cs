/*
 * Builds the docks along the top of the HUD: the owner at the left, the base's goods in the middle
 * with the expiry warning below them, and the currencies at the right. Nodes are assigned to the
 * fields of ControlPanel, AvatarView and the counters' own views while the tree is built, and
 * those classes fill them later. Parts that depend on the state, such as the visitor's row, the
 * trend bars and the warning, start hidden. Counter and Bar make both groups of numbers, so a
 * change there shows in each.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>The top of the HUD: whose base this is, the clock, and what the base and its owner hold.</summary>
static class TopBar
{
    /// <summary>
    /// Room that the HUD's left edge keeps free for this bar, as padding above the shortcuts and
    /// the chat. The owner's panel, 68 high, has to fit in it.
    /// </summary>
    public const float Height = 76;
    const float CounterHeight = 44;

    public static Node[] Docks(ControlPanel panel) =>
        [
            Dock(Pivot.TopLeft, Owner(panel)),
            Dock(Pivot.Top, Column(Holdings(), ExpiryWarning(panel)).Centered()),
            Dock(Pivot.TopRight, Currencies()),
        ];

    /// <summary>
    /// Two views meet here: the avatar's click goes to AvatarView, the settings to ControlPanel,
    /// and the panel also keeps a reference to the avatar view.
    /// </summary>
    static Node Owner(ControlPanel panel) =>
        View<AvatarView>(avatar =>
        {
            panel._avatar = avatar;
            var portrait = Stack(
                    avatar._avatarTexture = Picture().Size(52),
                    Sprite(Chrome.Frame).Size(56).Tint(Theme.Accent),
                    avatar._waiting = Waiting(0.7f)
                )
                .Size(56);
            // The clock and the visitor's row share one place in a Stack, so only one of them
            // should be visible at a time. The clock is the one shown at first.
            var standing = Stack(
                panel._currPlayerShown = Row(
                        Icon(Glyph.ClockOutline).Size(16).Tint(Theme.Muted),
                        panel._clockLable = Muted()
                    )
                    .Gap(4),
                panel._otherPlayerShown = Visitor(panel).Hidden()
            );
            var switches = Column(Mute(), SmallButton(Glyph.Cog, "HUD_SETTINGS", nameof(panel.OnSettingsButtonClicked)))
                .Gap(0);
            return Row(
                    portrait.Named("Avatar").OnClick(nameof(avatar.OnClick)),
                    Column(avatar._usernameLabel = Value(), standing).Gap(2),
                    switches
                )
                .Pad(6)
                .Size(248, 68)
                .Backed(Chrome.Panel)
                .Touchable();
        });

    /// <summary>
    /// The ally and rival labels lie over each other and neither is hidden here, so the panel has
    /// to choose one before it shows the row.
    /// </summary>
    static Node Visitor(ControlPanel panel) =>
        Row(
            Stack(
                panel._allyPlayerShown = Small("HUD_ALLY").Tint(Theme.Good),
                panel._enemyPlayerShown = Small("HUD_RIVAL").Tint(Theme.Bad)
            ),
            Row(Icon(Glyph.Eye).Size(16).Tint(Theme.Muted), panel._accessLevelLabel = Muted())
                .Gap(4)
                .Tooltip("HUD_ACCESS_LEVEL")
        );

    static Node SmallButton(Glyph glyph, string tooltip, string handler) =>
        SmallButton(Icon(glyph).Size(20).Tint(Theme.Muted), tooltip, handler);

    /// <summary>
    /// The tooltip's key is also the node's name. A null handler is for buttons whose click is
    /// handled by a component of their own, as with Mute.
    /// </summary>
    static Node SmallButton(Node icon, string tooltip, string? handler) =>
        IconButton(icon, handler, Emphasis.Quiet).Named(tooltip).Size(32, 28).Tooltip(tooltip);

    static Node Mute()
    {
        // No field of MuteButton is set here: the stroke is tied to it by the node's name alone,
        // so the name has to stay MuteButton.IconName. It starts hidden, which is the look for
        // sound on.
        var stroke = Icon(Glyph.SlashForward).Size(28).Tint(Theme.Bad).Named(MuteButton.IconName).Hidden();
        return SmallButton(Stack(Icon(Glyph.VolumeHigh).Size(20).Tint(Theme.Muted), stroke), "HUD_MUTE", null)
            .With<MuteButton>();
    }

    static Node Holdings() =>
        Bar(
            Counter(EntityType.Minerals, "crystals", 100),
            Counter(EntityType.Energy, "ico - resource energy", 128),
            Counter(EntityType.Worker, "worker-big", 84),
            Counter(EntityType.Microchip, "microchip_ico", 92),
            Counter(EntityType.Minibot, "minibot_icon_big", 92),
            Counter(EntityType.None, "weapons", 92)
        );

    static Node Currencies() =>
        Bar(
            Counter(EntityType.Credits, "credit_ico", 88),
            Counter(EntityType.Tritium, "tritiy-big", 80),
            Counter(EntityType.Deuterium, "deyteriy_icon-big", 80)
        );

    /// <summary>
    /// Puts a separator before each counter and then drops the first, so three counters give five
    /// nodes: counter, separator, counter, separator, counter. No counters give an empty row.
    /// </summary>
    static Node Bar(params Node[] counters) =>
        Row(counters.SelectMany(counter => new[] { Separator().Height(20), counter }).Skip(1))
            .Gap(0)
            .Pad(2, 0)
            .Backed(Chrome.Panel)
            .Touchable()
            .At(Pivot.Top);

    /// <summary>The counter of <see cref="EntityType.None"/> adds up all shells.</summary>
    static Node Counter(EntityType resource, string icon, float width)
    {
        // Names both the node and the tooltip's key, so EntityType.None has to become "Shells" to
        // reach HUD_SHELLS. The other keys follow the enum's names, as Energy gives HUD_ENERGY.
        var name = resource == EntityType.None ? "Shells" : $"{resource}";
        var counter = View<ResourceInfoPopupButton>(view =>
            {
                (view._resource, view._category, view._indissolable) = (resource, EntityCategory.Shell, true);
                // Both trend bars lie at the same place under the number and start hidden, for the
                // view to show the one that matches the change.
                return Stack(
                    Row(Icon(icon).Size(24), view._count = Value()).Gap(4).Pad(6, 0, 2, 0),
                    view._changingUpParent = Trend(Theme.Good),
                    view._changingDownParent = Trend(Theme.Bad)
                );
            })
            .Named(name)
            .Size(width, CounterHeight);

        // Energy and shells are no single item, and have windows of their own.
        var target = resource is EntityType.Energy or EntityType.None
            ? Stack(counter)
                .With<InfoPopupButton>(info =>
                    (info._energy, info._shells) = (resource == EntityType.Energy, resource == EntityType.None)
                )
            : counter;
        // The click and the tooltip go on the outermost node, which for energy and shells is the
        // wrapper with InfoPopupButton and otherwise the counter itself. The invariant upper case
        // keeps the key the same in every culture; a Turkish one would turn the i of Minerals into
        // a dotted capital.
        return target.Clickable().Tooltip($"HUD_{name.ToUpperInvariant()}");
    }

    static Node Trend(Color color) => Sprite(Chrome.Bar).Tint(color).Size(48, 2).At(Pivot.Bottom, 0, 3).Hidden();

    /// <summary>
    /// The whole row is clickable and hidden until the panel shows it. The time has a fixed width
    /// and keeps to the right, so the text beside it does not shift as the digits change.
    /// </summary>
    static Node ExpiryWarning(ControlPanel panel) =>
        panel._asteroidExpirationAlert = Row(
                Icon(Glyph.TimerAlert).Tint(Theme.Bad),
                panel._asteroidExpirationLabel = Text(),
                panel._asteroidExpirationTime = Value().Width(112).RightAligned().Tint(Theme.Bad)
            )
            .Named("ExpiryWarning")
            .Pad(12, 0)
            .Size(520, 36)
            .Backed(Chrome.Panel)
            .OnClick(nameof(panel.OnAsteroidExpirationPressed))
            .Hidden();
}
