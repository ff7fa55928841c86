using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Windows, and the frame of a scene's interface.</summary>
public static class KitWindows
{
    /// <summary>As a window's close handler: it has no close button.</summary>
    public const string NoCloseButton = "";

    public const float TitleBarHeight = 56;

    /// <summary>The interface lies far from every scene, so that no ray of one meets colliders of the other.</summary>
    static readonly Vector3 InterfacePlace = new(0, -20000, 0);

    /// <summary>A window with its view behaviour. The content is padded and fills what the title bar leaves.</summary>
    /// <param name="close">The close button's handler; without one it closes the top popup.</param>
    public static Node<TView> Window<TView>(
        string title,
        WindowSize size,
        Func<TView, Node> content,
        string? close = null
    )
        where TView : Component, new() => Window(_ => Title(title), size, content, close);

    /// <summary>A window whose view fills the title, or whose title bar holds more than a title.</summary>
    public static Node<TView> Window<TView>(
        Func<TView, Node> title,
        WindowSize size,
        Func<TView, Node> content,
        string? close = null
    )
        where TView : Component, new() =>
        View<TView>(view => WindowFrame(title(view), size, content(view), close))
            .With<WidgetPanel>()
            .With<PopupSounds>();

    /// <summary>The look of a window, without a view.</summary>
    /// <summary>A window's title with arrows that step to the previous and the next thing it shows.</summary>
    /// <param name="thing">Names the arrows "Previous…" and "Next…".</param>
    public static Node SteppedTitle(string key, out SceneObject arrows, string previous, string next, string thing)
    {
        Node stepper = Row(
                IconButton(Glyph.ChevronLeft, previous).Named("Previous" + thing),
                IconButton(Glyph.ChevronRight, next).Named("Next" + thing)
            )
            .Gap(Theme.Gap);
        arrows = stepper;
        return Row(Title(key).FillWidth(), stepper);
    }

    /// <summary>A side column of a fixed width beside pages that take the rest of a window.</summary>
    public static Node SideAndPages(Node side, float sideWidth, Node pages) =>
        Row(side.Width(sideWidth).FillHeight(), pages.Fill()).Gap(Theme.Margin).Fill();

    public static Node WindowFrame(Node title, WindowSize size, Node content, string? close = null)
    {
        var bar = Row(title.FillWidth(), CloseButton(close))
            .Named("TitleBar")
            .Pad(24, 0, Theme.Gap, 0)
            .Height(TitleBarHeight);
        var body = new Node(new StackBox("Body", [content]) { IsWrapper = true })
            .Pad(20, Theme.Margin, 20, 20)
            .FillHeight();
        var frame = new ColumnBox("Window", [bar.Backed(Chrome.TitleBar), body]) { Gap = 0, Width = size.Width };
        frame.SetBack(Chrome.Window, Color.White);
        frame.MainWidget!.SceneObject.Add<WindowCover>();
        frame.AddUnderlay("Shadow", Chrome.ShadowReach).SpriteName = Chrome.Shadow;
        frame.Height = size.Height ?? frame.HeightAt(size.Width);
        return new Node(frame).Touchable();
    }

    /// <summary>Covers the whole screen with a colour and keeps clicks from what lies behind.</summary>
    public static Node<SpriteWidget> Backdrop(Color? color = null) =>
        Sprite(Chrome.Solid)
            .Named("Backdrop")
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Tint(color ?? Theme.Space.WithAlpha(0.66f))
            .Touchable()
            .With<Stretch>(stretch => stretch.Extra = new Vector2(4));

    /// <summary>Keeps a node at a side or corner of the screen, wherever it stands in the tree.</summary>
    public static Node Dock(Pivot side, Node content, float margin = 12) =>
        Stack(content).Named($"{side}").Pad(margin).Origin(side).At(side).With<Anchor>(anchor => anchor.Side = side);

    /// <summary>Children over one another on the whole screen: docked parts, or centred ones.</summary>
    public static Node Hud(params IEnumerable<Node?> children) =>
        Stack(children).Named("Hud").Size(Theme.ScreenWidth, Theme.ScreenHeight);

    /// <summary>The root of a scene's interface, with the camera that draws it over the scene and hears the player.</summary>
    public static Node<WidgetRoot> InterfaceRoot(params IEnumerable<Node?> children)
    {
        var root = Hud(children).Named("Interface").As<WidgetRoot>();
        (root.Part.ManualHeight, root.Part.MinimumWidth) = ((int)Theme.ScreenHeight, (int)Theme.ScreenWidth);
        root.SceneObject.Transform.LocalPosition = InterfacePlace;

        var camera = root.SceneObject.AddChild("GUI Camera").Add<Camera>();
        (camera.IsOrthographic, camera.Near, camera.Far) = (true, -8000, 2000);
        (camera.Order, camera.Clearing, camera.VisibleLayers) = (10, Clearing.DepthOnly, 1 << Theme.Layer);
        camera.SceneObject.Add<WidgetEvents>();
        return root;
    }

    static Node? CloseButton(string? handler)
    {
        if (handler == NoCloseButton)
            return null;
        var button = IconButton(Glyph.Close, handler, Emphasis.Quiet).Named("Close").With<EscapeButton>();
        return handler == null ? button.With<ClientLinks.PopupCloser>() : button;
    }
}
