using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>Marks a widget so that the tutorial can find it: the id names a kind of control, the name tells those of one id apart.</summary>
public class TutorialControl : Behaviour, ITutorialMark
{
    public const long IsClickableCalcIntervalLowOnMemory = 1000;
    public const long IsClickableCalcIntervalNormalMemory = 100;

    public int Id = -1;
    internal string? _name;

    [Wired(Optional = true)]
    internal BoxCollider? _collider;

    /// <summary>Further colliders that count as hits on this control.</summary>
    internal List<Collider> _colliders = [];

    /// <summary>With <see cref="OverridenSizeY"/>, replaces the measured size of the highlight when either is not zero.</summary>
    public float OverridenSizeX;
    public float OverridenSizeY;
    public float CenterShiftX;
    public float CenterShiftY;
    public bool IsRound;

    /// <summary>The arrow follows such a control every frame.</summary>
    public bool CanMove;
    public Vector2 HighLightScaleFactor = new(1.1f, 1.2f);

    long _prevIsClickableCalcTime;
    bool _prevIsClickable;

    static readonly SessionEvent<Action<TutorialControl>> OnVisibleControlNameChangedHeld = new();
    public static event Action<TutorialControl>? OnVisibleControlNameChanged
    {
        add => OnVisibleControlNameChangedHeld.Add(value);
        remove => OnVisibleControlNameChangedHeld.Remove(value);
    }

    /// <summary>True while the control is registered.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Two controls with the same key are the same to the tutorial.</summary>
    public TutorialControlKey Key => new(Id, _name ?? "");

    public string? Name
    {
        get => _name;
        set
        {
            if (value == _name)
                return;
            _name = value;
            if (IsVisible)
                OnVisibleControlNameChangedHeld.Handlers?.Invoke(this);
            Leave();
            Enter();
        }
    }

    public bool PlacedInHierarchy => this.Exists() && SceneObject.GetInParents<WidgetRoot>() != null;

    /// <summary>Whether a click on the control's centre would reach it. The test casts a ray, so its answer is kept for a moment.</summary>
    public bool IsClickable
    {
        get
        {
            long interval = QualityResourcesController.LowOnMemory
                ? IsClickableCalcIntervalLowOnMemory
                : IsClickableCalcIntervalNormalMemory;
            if (_prevIsClickableCalcTime + interval < AppGlobalVariables.ServerTick)
            {
                _prevIsClickable = GetIsClickable();
                _prevIsClickableCalcTime = AppGlobalVariables.ServerTick;
            }
            return _prevIsClickable;
        }
    }

    /// <summary>A node's place in interface units, counted from the centre of the screen.</summary>
    public static Vector3 UITransformCooToScreen(Transform transform, Vector3 shift = default)
    {
        if (transform.Root.SceneObject.GetInChildren<WidgetEvents>() is not { } camera)
            return shift;
        var point = transform.LocalPosition + shift;
        return camera.Transform.PointToLocal(transform.Parent?.PointToWorld(point) ?? point);
    }

    public static void SetTutorialControlName(string name, Transform UIItemParent) =>
        TutorialMarks.NameMarks(name, UIItemParent);

    public static void SetTutorialShowableName(string name, Transform UIItemParent) =>
        TutorialMarks.NameShowables(name, UIItemParent);

    public bool AddToModel() => TutorialControlsModel.Instance.AddControl(this);

    public void RemoveFromModel() => TutorialControlsModel.Instance.RemoveControl(this);

    public void ForceUpdateIsClickable() => _prevIsClickableCalcTime = 0;

    public string IdString() => string.IsNullOrEmpty(_name) ? $"{Id}" : $"{Id} {_name}";

    public Vector2 GetScreenPos()
    {
        if (!this.Exists())
            return Vector2.Zero;
        var shift = new Vector3(CenterShiftX, CenterShiftY, 0);
        if (_collider != null)
            shift += Vector3.Transform(
                (_collider.Center * Transform.LocalScale) with
                {
                    Z = 0,
                },
                Transform.LocalRotation
            );
        return UITransformCooToScreen(Transform, shift).AsVector2();
    }

    public Vector2 GetSize() =>
        OverridenSizeX != 0 || OverridenSizeY != 0
            ? new Vector2(OverridenSizeX, OverridenSizeY)
            : ((_collider?.Size ?? Vector3.Zero) * Transform.LocalScale).AsVector2() * HighLightScaleFactor;

    protected override void CreateHook() => _collider ??= SceneObject.Get<BoxCollider>();

    protected override void EnableHook() => Enter();

    protected override void DisableHook() => Leave();

    // Renaming registers even an inactive control, which no deactivation would take out again.
    protected override void DestroyHook() => Leave();

    void Enter() => IsVisible |= AddToModel();

    void Leave()
    {
        if (IsVisible)
            RemoveFromModel();
        IsVisible = false;
    }

    bool GetIsClickable()
    {
        if (
            _collider == null
            || (WidgetEvents.CurrentCamera ?? WidgetEvents.MainCamera)?.SceneObject.GetInParents<WidgetRoot>()
                is not { } root
        )
            return false;
        var pixel =
            GetScreenPos() * (Display.Height / root.ActiveHeight) + new Vector2(Display.Width, Display.Height) / 2;
        return WidgetEvents.Pick(pixel) is { } hit && (hit == _collider || _colliders.Contains(hit));
    }
}
