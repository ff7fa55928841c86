using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The client's own widgets, ready wired: busy indicators, pagers, quantity pickers, pictures and text editing.</summary>
public static class KitWidgets
{
    const string DotsPath = "UI/WaitingDots";
    const string IBeam = "text-cursor";

    /// <summary>Covers the stack that it stands in with pulsing dots while it is shown.</summary>
    public static Node<WaitingArrowWithBlackout> Waiting(float dotsScale = 1)
    {
        var cover = Sprite(Chrome.Plate)
            .Tint(Theme.Space.WithAlpha(0.7f))
            .Change(box => box.Widens = box.Heightens = true);
        return Stack(cover)
            .Named("Waiting")
            .Touchable()
            .InFront()
            .Hidden()
            .Change(box => box.Heightens = true)
            .As<WaitingArrowWithBlackout>(waiting =>
                (waiting._blackout, waiting._dotsTemplate, waiting._dotsScale) = (
                    cover,
                    Assets.Load<SceneObject>(DotsPath),
                    new Vector3(dotsScale)
                )
            );
    }

    /// <summary>Arrows around the page's number, which can also be typed.</summary>
    public static Node<PaginationView> Pager(int pageSize) =>
        View<PaginationView>(view =>
        {
            view._pageSize = pageSize;
            return Row(
                    view._prevPageButton = IconButton(Glyph.ChevronLeft, nameof(view.OnPrevPagePressed)),
                    view._currPageInput = NumberInput(nameof(view.OnPageInputChanged), maxLength: 4).Width(64),
                    Muted("/"),
                    view._pagesCountText = Value().Width(32),
                    view._nextPageButton = IconButton(Glyph.ChevronRight, nameof(view.OnNextPagePressed))
                )
                .Centered();
        });

    /// <summary>A number between a minus and a plus that speed up while they are held.</summary>
    public static Node<PlusMinusBehaviourWithAcceleration> PlusMinus() =>
        View<PlusMinusBehaviourWithAcceleration>(view =>
            Row(
                    view._minusButton = IconButton(Glyph.Minus, null),
                    view._input = NumberInput().With<InputChangedRouter>(router => view._realtimeInput = router),
                    view._plusButton = IconButton(Glyph.Plus, null)
                )
                .Gap(4)
        );

    /// <summary>A picture that the server names, by address or by sprite, in a frame.</summary>
    public static Node<ConfigurableSpriteView> ServedPicture(float width, float height) =>
        View<ConfigurableSpriteView>(view =>
            Stack(
                view._maxSizeBackground = Sprite(Chrome.Well).Size(width, height),
                view._sprite = Icon().Size(MathF.Min(width, height)).Hidden(),
                view._texture = Picture().Size(width - 8, height - 8).Hidden(),
                view._frame = Sprite(Chrome.Frame)
                    .Tint(Theme.Edge)
                    .Size(width, height)
                    .Hidden()
                    .As<Stretch>(frame => frame.Extra = new Vector2(8)),
                view._textureDownloadingWaiting = Waiting()
            )
        );

    /// <summary>A live picture of a model that fits a ball of the given radius and stands on its origin.</summary>
    /// <param name="layer">A layer that no other picture on the screen uses.</param>
    /// <param name="pair">Films a second model at the same place, such as a building on its asteroid.</param>
    /// <param name="aim">The height that the lens looks at, as a share of the radius above the object's foot.</param>
    public static Node<RenderedObjectTexture> ModelPicture(
        string layer,
        float radius,
        float degreesPerSecond = 20,
        bool pair = false,
        float aim = 0.4f
    ) =>
        Viewport()
            .Set(viewport => viewport.Density = 2)
            .Hidden()
            .As<RenderedObjectTexture>(picture =>
                (picture._uniqueLayerName, picture._cameraTemplate) = (
                    layer,
                    Studio(layer, radius, degreesPerSecond, pair, aim)
                )
            );

    /// <summary>Lets the player select and copy a label's text. The label needs a group around it.</summary>
    public static Node<LabelWidget> Selectable(this Node<LabelWidget> label) =>
        label.With<UILabelExtended>(text => text.selectionColor = Theme.Accent);

    /// <summary>The right-click menu and the I-beam that all selectable texts of a scene share.</summary>
    internal static Node TextCompanions()
    {
        var menu = Sprite(null)
            .Named("TextMenu")
            .Size(140, 1)
            .Origin(Pivot.TopLeft)
            .With<DropDownWidget>(list =>
            {
                (list.Atlas, list.BackgroundSprite, list.HighlightSprite) = (
                    Chrome.Atlas,
                    Chrome.Menu,
                    Chrome.Highlight
                );
                list.Translate = option =>
                    ClientLinks.TextOf("TEXT_MENU_" + option.Replace(' ', '_').ToUpperInvariant());
            })
            .With<UITextMenu>();
        var beam = Stack(Icon(IBeam).Size(16).At(Pivot.Center, 14, -14)).Named("TextCursor").With<UITextCursor>();
        return Stack(menu, beam).Named("TextCompanions");
    }

    [AssetSource]
    static void RegisterIcons() => Icons.Bare(IBeam, Glyph.CursorText, Theme.Accent);

    [Template(DotsPath)]
    static SceneObject Dots() =>
        Row(
                Enumerable
                    .Range(0, 3)
                    .Select(index =>
                        Sprite(Chrome.Disc)
                            .Size(10)
                            .Tint(Theme.Accent)
                            .With<AlphaTween>(pulse =>
                                (pulse.To, pulse.Duration, pulse.Delay, pulse.Repeat) = (
                                    0.15f,
                                    0.4f,
                                    0.13f * index,
                                    TweenRepeat.PingPong
                                )
                            )
                    )
            )
            .Gap(6);

    // It stands far below every scene, where no other camera or collider meets it.
    static RenderObjectCamera Studio(string layer, float radius, float degreesPerSecond, bool pair, float aimShare) =>
        Studio(Layers.Mask(layer), radius, degreesPerSecond, pair, aimShare);

    /// <summary>A turning stage filmed by a camera of its own, that sees and lights only the given layers.</summary>
    internal static RenderObjectCamera Studio(
        int layers,
        float radius,
        float degreesPerSecond,
        bool pair = false,
        float aimShare = 0.4f
    )
    {
        var studio = SceneObject.Dormant("Studio");
        studio.Transform.LocalPosition = new Vector3(0, -3000, 0);
        var lens = studio.AddChild("Lens");
        var aim = new Vector3(0, radius * aimShare, 0);
        lens.Transform.LocalPosition = aim + new Vector3(0, 0.45f, -0.9f) * radius * 4;
        lens.Transform.LocalRotation = Quaternion.Facing(aim - lens.Transform.LocalPosition);
        var camera = lens.Add<Camera>(added =>
            (added.ViewAngle, added.Clearing, added.Background, added.Order, added.VisibleLayers) = (
                30,
                Clearing.Background,
                Color.Clear,
                -5,
                layers
            )
        );
        var pivot = studio.AddChild("Pivot").Transform;
        void SetUp(RenderObjectCamera added)
        {
            (added._camera, added._objectPivot, added._rotationSpeed) = (camera, pivot, degreesPerSecond);
            added._light = studio.AddSunlight(layers: layers);
        }
        return pair
            ? studio.Add<RenderTwoObjectsCamera>(added =>
            {
                SetUp(added);
                added._secondObjectPivot = pivot;
            })
            : studio.Add<RenderObjectCamera>(SetUp);
    }
}
