/*
 * Places a map object and swaps the child that draws it. Show binds a model and a starting shift,
 * UpdateShownLod releases the old level before it fetches the next, and Hide releases the last
 * one. The drawn position is _realPos plus _visualShift. An external view works differently:
 * UpdatePos leaves its transform alone, it bypasses the pool, and it adopts an active pre-created
 * child when enabled. Clicks on a level come back through OnClicked, which passes taps on to the
 * scene view.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Oort;

/// <summary>
/// Draws one object of the map: stands at its model's point on the sphere and shows at most one level of detail,
/// which the scene view chooses by the camera's distance.
/// </summary>
public class OortEntityView : Behaviour
{
    /// <summary>One level of detail: a pooled template, or a child placed under the view beforehand.</summary>
    [TemplateData]
    public sealed class LodAndDesc
    {
        public string LodPath = "";
        public DLC.AssetBundlesEnum Bundle;

        [Wired(Optional = true)]
        public OortEntityLodView? PreCreatedLod;

        public float MaxDist;
        public float ConsumedPerformance;
    }

    public const float IntersectionRadius = 0.075f;

    /// <summary>From the farthest level to the nearest.</summary>
    [Copied]
    internal List<LodAndDesc> _lods = [];

    [Copied]
    internal bool _isExternalView;

    /// <summary>
    /// -1 means no level. A level that was requested but couldn't be obtained also keeps its index
    /// here while _shownLod is null, so repeating the same request doesn't try again.
    /// </summary>
    int _shownLodInd = -1;
    internal OortEntityLodView? _shownLod;
    Vector3 _realPos;
    Vector3 _visualShift;

    public OortEntityModel? Model { get; protected set; }
    public bool NotFiltered { get; protected set; } = true;
    public IReadOnlyList<LodAndDesc> Lods => _lods;
    public int ShownLodInd => _shownLodInd;
    public Vector3 Position => _realPos + _visualShift;
    public bool UsePool => OortView2.UsePool && !_isExternalView;
    public bool CanIntersect => Model is not (null or OortMissionModel or OortNebulaModel);
    public OortAsteroidModel? AsteroidModel => Model as OortAsteroidModel;
    public bool CanShowRadar => AsteroidModel?.BaseModel?.RadarCanBeShown ?? false;
    public bool IsOwnAsteroid => AsteroidModel?.OwnerName == PlayerModel.CurrPlayerName;

    public virtual IReadonlyOortLocationModel Location =>
        Model?.Coo ?? GeometryUtils.GetOortLocationByPoint(Transform.Position);

    public virtual void Show(OortEntityModel? model, Vector3 startShift)
    {
        Model = model;
        _visualShift = startShift;
        // Clearing the index makes the next request for any real level count as a change, even for
        // the one shown before.
        _shownLodInd = -1;
        UpdatePos();
    }

    public void UpdateView(OortEntityModel model)
    {
        Model = model;
        UpdatePos();
    }

    public virtual void Hide() => UpdateShownLod(-1);

    public virtual void UpdateFiltering() => NotFiltered = true;

    public void UpdateSettings() => _shownLod.OrNull()?.UpdateSettings();

    public void UpdatePos()
    {
        if (_isExternalView)
            return;
        // In the own nube the real position stays as it is: OortAsteroidView derives Location from
        // the transform there, so recomputing would feed the shifted position back in.
        if (!ScienceService.instance.isOwnNube)
            _realPos = GeometryUtils.getSphereLocation(Location, GeometryUtils.MapRadius);
        Transform.Position = Position;
    }

    public void AddVisualShift(Vector3 shift)
    {
        _visualShift += shift;
        Transform.Position = Position;
    }

    /// <summary>Level i is shown from the next level's distance, exclusive, up to its own.</summary>
    public int GetLodIndByDistSqr(float currDistSqr)
    {
        // With MaxDist 10, 6 and 3, a distance of 8 (64 squared) stops at level 1, since 36 < 64,
        // and returns 0; 12 returns -1, so nothing is shown, and 2 returns 2. The list must run
        // from far to near for this to hold.
        for (int i = 0; i < _lods.Count; i++)
            if (_lods[i].MaxDist * _lods[i].MaxDist < currDistSqr)
                return i - 1;
        return _lods.Count - 1;
    }

    public OortEntityLodView? GetLodTemplate(int lodInd)
    {
        if (_lods.ElementAtOrDefault(lodInd) is not { LodPath.Length: > 0 } lod)
            return null;
        var template = DLC.Load<SceneObject>(lod.LodPath, DLC.GetAssetBundlesPath(lod.Bundle));
        AppUtils.Assert(template != null);
        return template?.Get<OortEntityLodView>();
    }

    public virtual void UpdateShownLod(int lodInd)
    {
        if (lodInd == _shownLodInd)
            return;
        // Release comes first because it resets the index to -1 when a level was up; an index
        // stored earlier would be lost.
        ReleaseShownLod();
        _shownLodInd = lodInd;
        if (lodInd == -1 || (UsePool && OortView2.PoolIsGone))
            return;

        // The pool serves only levels with a path. Outside it, a level without a path uses its
        // pre-created child, and the others get a fresh copy of their template.
        var lod = UsePool
            ? GetLodTemplate(lodInd) is { } template
                ? Pool.Instance.Pop(template)
                : null
            : _lods[lodInd].LodPath.Length == 0
                ? _lods[lodInd].PreCreatedLod
                : GetLodTemplate(lodInd)?.SceneObject.Copy().Get<OortEntityLodView>();
        if (lod == null)
            return;
        _shownLod = lod;
        lod.Transform.SetParent(Transform, keepWorldPose: false);
        lod.Transform.LocalPosition = Vector3.Zero;
        lod.Transform.LocalRotation = Quaternion.Identity;
        lod.Show(Model, OnClicked);
        UpdatePos();
    }

    void ReleaseShownLod()
    {
        if (_shownLod is not { } shown)
            return;
        shown.Hide();
        // A level taken from the pool is destroyed instead of returned while the scene changes or
        // once the pool is gone. A pre-created child is only hidden, since it has to be there for
        // the next time.
        if (UsePool && !Scene.IsSceneChanging && !OortView2.PoolIsGone)
            Pool.Instance.Push(shown);
        else if (!_lods.Exists(lod => lod.PreCreatedLod == shown))
            shown.SceneObject.Destroy();
        _shownLod = null;
        _shownLodInd = -1;
    }

    public void OnClicked()
    {
        if (StarMapNavigationController.IsTap)
            OortView2.Instance.OrNull()?.OnViewClicked(this);
    }

    public void MarkAsExternalView()
    {
        _isExternalView = true;
        if (OortView2.Instance.Exists())
            OortView2.RemoveExternalView(this);
    }

    protected override void EnableHook()
    {
        if (!_isExternalView)
            return;
        OortView2.AddExternalView(this);
        _shownLodInd = -1;
        // Adopts a child that is already active; if several are, the last one becomes the shown
        // level.
        for (int i = 0; i < _lods.Count; i++)
            if (_lods[i].PreCreatedLod is { } created && created.SceneObject.IsActive)
            {
                created.Show(null, OnClicked);
                (_shownLodInd, _shownLod) = (i, created);
            }
    }

    // Not only while the map is being opened: a view that goes while the map is shown must not stay selected.
    protected override void DisableHook()
    {
        if (OortView2.Instance is not { } scene || !scene.Exists() || Scene.IsSceneChanging)
            return;
        if (_isExternalView)
        {
            OortView2.RemoveExternalView(this);
            if (_lods.ElementAtOrDefault(_shownLodInd)?.PreCreatedLod is { } created)
                created.Hide();
            _shownLodInd = -1;
            _shownLod = null;
        }
        // Selection falls back to the sun, except when the sun itself is the view being disabled.
        if (scene.SelectedObject == this && scene.Sun is { } sun && sun != this)
            scene.SetSelectedObject(sun, OortCameraController.DistanceState.Oort);
    }
}
