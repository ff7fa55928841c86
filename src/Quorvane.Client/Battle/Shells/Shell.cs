/*
 * Holds what the drawn shells share: identity, trajectory, visibility and the pooled views. After
 * construction, Init fetches the views through the subclass's GetShell, and the subclass moves
 * them in UpdatePosition. Destroy returns them to the pool and sets the flag by which ShellManager
 * drops the shell from its list.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>Something the server fired into the battle, which the client only draws: its views, one per round.</summary>
public abstract class Shell
{
    public const float VolleyFireOffset = 7.0f;
    const float ShieldHitDistance = 80;

    protected bool _destroyed;
    bool _isVisible;

    protected Shell(int inShellId, EntityType inShellType, Trajectory? inTrajectory)
    {
        Id = inShellId;
        ShellType = inShellType;
        ShellTrajectory = inTrajectory;
        // Blindness is read once here; later changes must come through IsVisible.
        _isVisible = !Blindness.IsEnabledForPlayerShip;
    }

    public int Id { get; }
    public EntityType ShellType { get; }
    public long ShooterShipId { get; set; }
    public List<PoolItem> PoolItems { get; protected set; } = [];
    /// <summary>
    /// Runs parallel to PoolItems: the offset at an index belongs to the view at that index.
    /// Destroy replaces only PoolItems, so loops must be bounded by that list's count.
    /// </summary>
    public List<float> PoolItemsOffsets { get; private set; } = [];
    public Trajectory? ShellTrajectory { get; set; }
    public bool IsDestroyed => _destroyed;

    public abstract Vector3 Position { get; }
    public abstract Vector3 Direction { get; }
    public abstract bool IsSingleUse { get; }

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            // The value is kept even while there are no views, and Init applies it to those it
            // creates.
            _isVisible = value;
            foreach (var view in PoolItems)
            {
                if (view.Exists())
                    SetVisible(view.SceneObject, value);
            }
        }
    }

    /// <summary>Records the shooter and makes one view per round, spread sideways across the flight.</summary>
    public virtual void Init(int inClones, long shooterShipId)
    {
        ShooterShipId = shooterShipId;
        var volley = ShellConfig.ShouldCreateViewClonesOnVolleyFire(ShellType);
        var clones = volley ? inClones : 0;
        PoolItems = [];
        PoolItemsOffsets = [];
        // The bound is inclusive, so clones counts the views beyond the first. Types without
        // volley clones get one view at offset 0.
        for (var index = 0; index <= clones; index++)
        {
            // Centres the views on the flight line, 7 apart: one clone gives -3.5 and 3.5, two
            // give -7, 0 and 7. The test for zero clones avoids 0/0, which would make the offset
            // NaN.
            var offset = volley && inClones != 0 ? clones * VolleyFireOffset * ((float)index / clones - 0.5f) : 0;
            // A view that could not be had is skipped along with its offset, which keeps both
            // lists aligned.
            if (InitAndInstantiateSceneObject(offset) is not { } view)
                continue;
            SetVisible(view.SceneObject, _isVisible);
            PoolItems.Add(view);
            PoolItemsOffsets.Add(offset);
        }
        SetShellColor();
    }

    public virtual PoolItem? InitAndInstantiateSceneObject(float offset)
    {
        var view = GetShell();
        UpdatePosition((ShellTrajectory?.GetAtServerTime() ?? Vector2.Zero), Direction.XY);
        return view;
    }

    public abstract PoolItem? GetShell();

    public virtual void Explode() => Destroy();

    public virtual void Destroy()
    {
        _destroyed = true;
        // Has to run while the trajectory is still set, because a subclass's Position may depend
        // on it.
        if (BattleInstance.Instance?.GetNearShip(Position.XY, ShieldHitDistance) is { } ship)
            ship.View.CreateShieldHit(Position);
        foreach (var view in PoolItems)
        {
            // Views already in the pool are passed over, so none is pushed twice.
            if (view.Exists() && !view.IsInPool)
                Pool.Instance.OrNull()?.Push(view);
        }
        PoolItems = [];
        ShellTrajectory = null;
    }

    public virtual void UpdatePosition(Vector2 pos, Vector2 dir) { }

    public void SetNewTrajectory(Trajectory? trajectory)
    {
        ClassExtensions.CheckForNullReference(trajectory);
        ShellTrajectory = trajectory;
    }

    public static void SetVisible(SceneObject obj, bool val)
    {
        foreach (var renderer in obj.GetAllInChildren<Renderer>(true))
            renderer.Enabled = val;
    }

    public void SetShellColor()
    {
        var sector = ShellConfig.GetShellSector(ShellType);
        foreach (var view in PoolItems)
        {
            if (view.Exists())
                SetColor(view.SceneObject, sector);
        }
    }

    public static void SetColor(SceneObject view, WeaponSector sector) =>
        view.Get<EffectColorTweener>()?.SetColor(sector);

    protected static BattleResourceContainer? Resources => BattleResourceContainer.Instance;
}
