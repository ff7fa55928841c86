/*
 * Builds the showcase's interface when the behaviour is created: camera controls in the top left
 * corner and animated ship panels in the top right. Controls ties its buttons to the hall view,
 * the swaying view and the rig, so those three fields must be set before CreateHook runs. The
 * builder methods return nodes and, along the way, store parts of them in the components that
 * animate them. A touch filter is installed for as long as the desk lives.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The showcase's interface: the camera buttons, the animated materials and the animated panels.</summary>
sealed class ShowcaseDesk : Behaviour
{
    /// <summary>
    /// Must carry a generals_Camera, because Controls stores the two chevron buttons in that
    /// component.
    /// </summary>
    [Wired]
    internal SceneObject _hallView = null!;

    [Wired]
    internal SceneObject _swayingView = null!;

    [Wired]
    internal SwitchableCameraManager _rig = null!;

    /// <summary>
    /// The larger of _DotTile and _Tile sets how many dots fit, so a material may use either name.
    /// With 10 tiles, no offset and time 0, a dot is centred at x = 0.05; it is solid to a radius
    /// of 0.2 of a tile and gone at 0.35. An _Offset of 10 moves the row by one whole dot.
    /// </summary>
    static readonly Shader Dots = new(
        "Running dots",
        """
        uniform float _DotTile;
        uniform float _Tile;
        uniform float _Offset;
        uniform float _Speed;
        vec4 surface() {
            float along = fract(vUv.x * max(_DotTile, _Tile) - _Offset * 0.1 - uTime * _Speed);
            return vColor * (1.0 - smoothstep(0.2, 0.35, length(vec2(along, vUv.y) - 0.5)));
        }
        """,
        Blending.Alpha
    );

    /// <summary>
    /// The bar keeps a quarter of its colour away from the band, and _Intencity adds up to the
    /// other three quarters; the clamp stops the factor from passing 1. _R slants the band, and at
    /// a _Speed of 0.4 it comes round every 2.5 units of uTime.
    /// </summary>
    static readonly Shader Glint = new(
        "Glint",
        """
        uniform float _Speed;
        uniform float _R;
        uniform float _Intencity;
        vec4 surface() {
            float gap = abs(fract(vUv.x + vUv.y * _R - uTime * _Speed) - 0.5);
            return vColor * (0.25 + 0.75 * clamp(_Intencity, 0.0, 1.0) * smoothstep(0.12, 0.0, gap));
        }
        """,
        Blending.Alpha
    );

    /// <summary>Builds the interface beside the scene, since it must be a root of its own.</summary>
    protected override void CreateHook()
    {
        // Wake is called on the finished root, after both docks have been built inside the
        // callback.
        Templates
            .Build(() => (SceneObject)InterfaceRoot(Dock(Pivot.TopLeft, Controls()), Dock(Pivot.TopRight, ShipPanel())))
            .Wake();
        // The filter is a static setting that would outlast this object, which is why DestroyHook
        // clears it.
        GestureRecognizer.Filter = new WidgetTouchFilter();
    }

    protected override void DestroyHook() => GestureRecognizer.Filter = null;

    Node Controls()
    {
        var figures = _hallView.Get<generals_Camera>()!;
        // The bar draws with this instance and UIBlikController is given the same one; with two
        // instances the sweep would change a material that no bar shows.
        var glint = new Material(Glint);
        // Buttons with a method name rely on a component on the row around them, while those given
        // null are handled by the component or listener attached to them. The chevrons go to the
        // hall's generals_Camera as listeners.
        return Panel(
            Row(
                ZoomButtons<ScaleInertialCameraByButtons>(),
                ZoomButtons<ScaleDragOrbitByButtons>(),
                ZoomButtons<ScaleBattleCameraByButtons>(),
                Row(
                        IconButton(Glyph.ArrowCollapseAll, nameof(RigDistance.SwitchToNear)),
                        IconButton(Glyph.ArrowExpandAll, nameof(RigDistance.SwitchToFar))
                    )
                    .Gap(2)
                    .With<RigDistance>(buttons => buttons._rig = _rig)
            ),
            Row(
                figures._general_left = IconButton(Glyph.ChevronLeft, null).Named("btn_left").As<WidgetListener>(),
                figures._general_right = IconButton(Glyph.ChevronRight, null).Named("btn_right").As<WidgetListener>(),
                IconButton(Glyph.CameraSwitch, null)
                    .With<CameraSelection>(views => (views.cam1, views.cam2) = (_hallView, _swayingView)),
                Column(
                        Bar(new Material(Dots), Theme.Accent).With<TileUpdate>(),
                        Bar(new Material(Dots), Theme.Good).With<UpdateMissionLinesMaterial>(line => line.Speed = 1),
                        Bar(glint, Theme.Action)
                            .With<UIBlikController>(sweep =>
                                (sweep.BlikMaterial, sweep.BlikSpeed, sweep.Angle) = (glint, 0.4f, 0.05f)
                            )
                    )
                    .Gap(4)
            )
        );
    }

    /// <summary>
    /// T sits on the row above both buttons and needs public methods with MainCamera's two names;
    /// the constraint does not check this, so a T without them would compile.
    /// </summary>
    static Node ZoomButtons<T>()
        where T : Component, new() =>
        Row(
                IconButton(Glyph.MagnifyPlus, nameof(MainCamera.OnZoomInPressed)),
                IconButton(Glyph.MagnifyMinus, nameof(MainCamera.OnZoomOutPressed))
            )
            .Gap(2)
            .With<T>();

    /// <summary>
    /// The white texture leaves the look to the tint and the material, and the aspect is released
    /// so that it can stretch to 120 by 10.
    /// </summary>
    static Node Bar(Material material, Color color) =>
        Picture(Texture.White)
            .Size(120, 10)
            .Tint(color)
            .Set(bar => (bar.Material, bar.KeepsAspect) = (material, false));

    static Node ShipPanel() =>
        Panel(
            View<CurrShipGuiAnim>(panel =>
            {
                panel.holderSpeed = 2;
                panel.noise = panel.SceneObject.AddSparks(default, 30);
                // Slot also adds to the panel's lists, and it runs as Row goes through this lazy
                // sequence; going through it twice would register eight slots instead of four.
                var slots = Row(Enumerable.Range(0, 4).Select(_ => Slot(panel)));
                return Column(
                    Stack(
                        panel.background = Sprite(Chrome.Card).Size(232, 60),
                        panel.mainBackground = Fading(Sprite(Chrome.Highlight).Size(232, 60)),
                        panel.weaponGrid = Fading(Sprite(Chrome.Frame).Size(232, 60)),
                        slots.At(Pivot.Center)
                    ),
                    Tickers(panel, "Shields up", "Weapons hot")
                );
            }),
            View<NoiseAnimation>(noise =>
            {
                (noise.holderSpeed, noise.textRange, noise.textSpeed) = (2, 300, 1);
                return Tickers(noise, "Scanning", "No contact");
            }),
            Small("Signal weak").With<NoiseText>()
        );

    /// <summary>
    /// Registers the icon and its flash in the same call, so entries with the same index in slots
    /// and firstSlots belong together.
    /// </summary>
    static Node Slot(CurrShipGuiAnim panel)
    {
        var flash = Sprite(Chrome.Glow).Size(44).Hidden();
        panel.firstSlots.Add(flash);
        return Stack(Icon(Glyph.Rocket, Theme.Accent).Size(44).Into(panel.slots), flash);
    }

    static Node Fading(Node sprite) =>
        sprite.With<ColorTween>(tween =>
            (tween.From, tween.To, tween.Duration) = (Color.White, Theme.Accent.WithAlpha(0.25f), 0.5f)
        );

    /// <summary>
    /// Takes the base type RunningTexts, so the ship panel and the noise panel fill the same four
    /// fields from here.
    /// </summary>
    static Node Tickers(RunningTexts view, string first, string second) =>
        Row(
            Stack(Track(), view.textHolder1 = Holder(), view.runningText1 = Small(first).At(Pivot.Center).Hidden()),
            Stack(Track(), view.textHolder2 = Holder(), view.runningText2 = Small(second).At(Pivot.Center).Hidden())
        );

    /// <summary>Where a holder fills, so that a drained one still shows its place.</summary>
    static Node Track() => Sprite(Chrome.Solid).Size(112, 26).Tint(Theme.Raised);

    /// <summary>
    /// Starts empty, at the same size as Track, so that a full holder covers its track exactly.
    /// </summary>
    static Node Holder() =>
        Sprite(Chrome.Solid)
            .Size(112, 26)
            .Tint(Theme.Edge)
            .Set(sprite => (sprite.Kind, sprite.FillAmount) = (SpriteKind.Filled, 0));

    /// <summary>Hands the near and far buttons on to the rig, which is not among their parents.</summary>
    sealed class RigDistance : Behaviour
    {
        /// <summary>
        /// Set by Controls from the desk's own rig when the row of near and far buttons is built.
        /// </summary>
        [Wired]
        internal SwitchableCameraManager _rig = null!;

        public void SwitchToNear() => _rig.SwitchToNear();

        public void SwitchToFar() => _rig.SwitchToFar();
    }
}
