using Quorvane.Client.Base;

namespace Quorvane.Content;

/// <summary>The widgets that float over buildings and the starbase.</summary>
static class BuildingSigns
{
    /// <summary>Where the signs of the starbase stay; those of other buildings are moved to the top of their model.</summary>
    const float AboveStarbase = 2;
    const string OverLimitSprite = "building_over_limit";

    public static SceneObject LevelBadge() =>
        Sign(
            "Level",
            Stack(Small().Centered().FillWidth()).Size(20, 18).Backed(Chrome.Pill, Theme.Panel.WithAlpha(0.82f)),
            new Vector2(0, 6),
            AboveStarbase
        );

    public static BuildingStatusIcon StatusRow()
    {
        List<SpriteWidget> icons = [];
        var countdown = Value().Width(160).Centered().Tint(Theme.Bad).Shadowed();
        var marks = Row(Enumerable.Range(0, 3).Select(_ => Icon(OverLimitSprite).Size(22).Into(icons))).Gap(2);
        var sign = Sign(
            "Status",
            Stack(countdown.At(Pivot.Top), marks.At(Pivot.Bottom, x: 24)).Size(160, 46),
            new Vector2(0, 30),
            AboveStarbase + 0.3f
        );
        return sign.Add<BuildingStatusIcon>(row =>
            (row._icons, row._asteroidExpirationLabel, row._overlimitSpriteName) = (icons, countdown, OverLimitSprite)
        );
    }

    public static SceneObject ProcessBar(string name, Color color) =>
        Sign(name, Bar(color, 60), new Vector2(0, -12), AboveStarbase);

    public static SceneObject ProductionBar()
    {
        var (bubble, product, pause, bar) = (
            Icon().Size(20),
            Icon().Size(18),
            Icon(Glyph.Pause).Size(16).Tint(Theme.Action),
            Bar(Theme.Good, 36)
        );
        var sign = Sign("Production", Row(Stack(bubble, product).Size(20), bar, pause).Gap(2), new Vector2(52, -16));
        sign.Add<ProductionProgressBar>(view =>
            (view._productWeaponBubble, view._productIco, view._pauseIco, view._productionProgressBar) = (
                bubble,
                product,
                pause,
                bar
            )
        );
        return sign;
    }

    public static SceneObject StarbaseMarks() =>
        Sign(
            "Starbase marks",
            Column(
                    Row(
                            Icon(Glyph.Radar, Theme.Bad).Size(26).Named("RadarsBroken"),
                            Icon(Glyph.Crosshairs, Theme.Bad).Size(26).Named("CannonsBroken")
                        )
                        .Gap(4),
                    Stack(Small("STARBASE_SWITCHED_OFF").Tint(Theme.Action))
                        .Pad(10, 2)
                        .Backed(Chrome.Pill, Theme.Panel)
                        .Named("StarbaseDisabledTip"),
                    SwitchingBar()
                )
                .Centered()
                .Gap(4),
            new Vector2(0, -96)
        );

    public static SceneObject RepairBar() => Sign("Cannon repair", Bar(Theme.Good, 36), new Vector2(0, 18));

    [AssetSource]
    static void RegisterIcons() => Icons.Plated(OverLimitSprite, Glyph.TrayFull, Theme.Bad);

    /// <summary>The time hangs under the bar, to be hidden with it.</summary>
    static Node SwitchingBar()
    {
        var bar = Bar(Theme.Accent, 110);
        var time = Stack(Small().Width(110).Centered().Shadowed()).Named("SwitchingTime");
        var both = Column(bar, time).Gap(2);
        both.Box.Arranged += _ => time.SceneObject.Transform.SetParent(bar);
        return both;
    }

    static Node<SliderWidget> Bar(Color color, float width) => ProgressBar(color).Size(width, 10);

    static SceneObject Sign(string name, Node content, Vector2 offset, float height = 0)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = Vector3.Up * height;
        var board = root.AddChild("Board").Add<Signboard>().SceneObject;
        board.Layer = Theme.Layer;
        content.Build(board).Transform.LocalPosition = offset.WithZ(0);
        return root;
    }
}
