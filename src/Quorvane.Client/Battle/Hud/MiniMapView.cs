/*
 * Draws the items of MiniMapController as icons under one root. The view in use registers itself
 * in the session when it is created, and the static methods act on that view or do nothing while
 * there is none. Init has to run before icons are placed, because it works out the scale and
 * offset that Place uses, and it does not move icons that already stand.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>The small map in a corner of the battle: an icon for each ship at its place, turned to its heading.</summary>
public class MiniMapView : Behaviour
{
    [Wired]
    internal SceneObject _viewBossTemplate = null!;

    [Wired]
    internal SceneObject _viewShipTemplate = null!;

    [Wired]
    internal Transform _itemsRoot = null!;

    [Wired]
    internal Transform _borders = null!;

    static ref MiniMapView? _instance => ref InSession<MiniMapView?>.Ref;

    Vector2 _maxMinimapSize;
    float miniMapScale;
    Vector2 minimapCenter;
    readonly List<ItemView> _itemViews = [];

    public static void Init(int width, int height) => _instance?.InitTransforms(width, height);

    public static void AddItem(MiniMapController.ItemOnMiniMap item)
    {
        if (_instance is not { } view)
            return;
        var template =
            item.Type == MiniMapController.ItemOnMiniMapEnum.Boss ? view._viewBossTemplate : view._viewShipTemplate;
        var icon = template.Copy();
        icon.Transform.SetParent(view._itemsRoot, keepWorldPose: false);
        icon.Transform.LocalScale = template.Transform.LocalScale;
        var color = item.PlayersShip ? ItemView.PlayerIconColor : AppGlobalConstants.GetTeamColor(item.Team);
        foreach (var sprite in icon.GetAllInChildren<SpriteWidget>(includeInactive: true))
            sprite.Color = color;
        icon.SetActive(true);
        var shown = new ItemView(item, icon);
        view._itemViews.Add(shown);
        view.Place(shown);
    }

    public static void UpdateItem(MiniMapController.ItemOnMiniMap item)
    {
        // A found icon proves that a view is in use, since GetViewByItem searches only that view's
        // list.
        if (GetViewByItem(item) is { } shown)
            _instance!.Place(shown);
    }

    public static void RemoveItem(MiniMapController.ItemOnMiniMap item)
    {
        if (_instance is not { } view || GetViewByItem(item) is not { } shown)
            return;
        shown.View.Destroy();
        view._itemViews.Remove(shown);
    }

    public static void RemoveAll()
    {
        if (_instance is not { } view)
            return;
        // OrNull lets the loop pass over an icon whose object is already gone.
        foreach (var shown in view._itemViews)
            shown.View.OrNull()?.Destroy();
        view._itemViews.Clear();
    }

    public static ItemView? GetViewByItem(MiniMapController.ItemOnMiniMap item)
    {
        // Matches by reference, as ItemOnMiniMap defines no equality of its own: another item with
        // the same id is not found.
        foreach (var shown in _instance?._itemViews ?? [])
            if (shown.Item == item)
                return shown;
        return null;
    }

    public void InitTransforms(int width, int height)
    {
        // The smaller ratio fits the whole field into the frame with its proportions kept. For a
        // frame of 200 by 100 and a field of 2000 by 2000 it is min(0.1, 0.05) = 0.05, so the
        // border becomes 100 by 100 and the field's origin lands at (-100, 0). Both sizes must be
        // above zero.
        miniMapScale = MathF.Min(_maxMinimapSize.X / width, _maxMinimapSize.Y / height);
        minimapCenter = new Vector2(-miniMapScale * width, 0);
        _borders.LocalScale = new Vector3(miniMapScale * width, miniMapScale * height, 1);
    }

    public Vector2 WorldToMiniMap(Vector2 worldCoo) => minimapCenter + worldCoo * miniMapScale;

    protected override void CreateHook()
    {
        // A second view gives way while another still exists, and does so before it could empty
        // the controller's list.
        if (_instance != null && _instance != this && _instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        MiniMapController.Reset();
        // The border's scale from the scene is the largest size allowed. It is read here because
        // InitTransforms overwrites it, and a later Init would otherwise start from the shrunken
        // result.
        _maxMinimapSize = _borders.LocalScale.XY;
    }

    protected override void DestroyHook()
    {
        if (_instance == this)
            _instance = null;
    }

    void Place(ItemView shown)
    {
        shown.View.Transform.LocalPosition = new Vector3(WorldToMiniMap(shown.Item.Pos), 0);
        // The angle is turned from radians into degrees, so a heading of (0, 1) gives 90 and one
        // of (1, 0) gives 0.
        var heading = shown.Item.Forward;
        shown.View.Transform.LocalRotation = Quaternion.About(
            Vector3.UnitZ,
            MathF.Atan2(heading.Y, heading.X) * 180 / MathF.PI
        );
    }

    /// <summary>An item with its icon.</summary>
    public sealed record ItemView(MiniMapController.ItemOnMiniMap Item, SceneObject View)
    {
        public static Color PlayerIconColor { get; } = new(0.36f, 0.84f, 0.54f, 1);
    }
}
