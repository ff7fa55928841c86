/*
 * Draws a ship from values that the battle pushes in, easing or fading towards them frame by
 * frame. StepFrame is the hub: it advances the visibility fade, the hull and shield numbers, the
 * minimap marker and the end of the power gathering, while turns run as separate routines. Fades
 * swap the model's materials between two lists that AwakeDisappearing builds once, so Init should
 * run before the ship's visibility is changed. Ship facts such as size, type and id come from the
 * ShipBase on the same scene object, and much of the code does nothing while that is missing.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Battle;

/// <summary>
/// The drawn side of one ship: its eased hull and shield, its fade in and out, its turns, the gathering of a shot's
/// power, its visual radius, the flashes of hits on its shield and its marker on the minimap.
/// </summary>
public class ShipView : Behaviour, IValidatable
{
    const float PreparingToShootEffectDuration = 2;
    const long _visibilityTransitionDuration = 2000;
    const float partlyDisappearingOffsetSpeed = 0.3f;
    const float partlyDisappearingMinVisibility = 0.8f;
    const float RotationDuration = 0.8f;
    const float HullEasing = 2.2f;
    const float ShieldEasing = 1.3f;
    const string DisappearingShader = "Quorvane/DisapearingShader";

    [Wired]
    internal Transform _shieldSphere = null!;

    [Wired]
    internal Transform _shipTransform = null!;

    Renderer? _outerShield;
    PoolItemByName? _subSpaceModel;
    ShipBase? _shipBase;
    IndissolubleNumber? _currVisualHP;
    IndissolubleNumber? _currShieldVisualSize;

    [Wired(Optional = true)]
    internal SceneObject? _PowerGather;

    float _lastShootPreparationStart = -1;
    bool _endReceived;

    [Wired]
    internal List<Renderer> modelRenderers = [];

    bool _isVisible = true;
    bool _visibilityTransitionExists;
    bool _visibilityTransitionToVisible;
    long _visibilityTransitionStartTime;
    /// <summary>
    /// Both material lists run parallel to modelRenderers, index for index, so that list must keep
    /// its length and order once they are built.
    /// </summary>
    List<Material>? _fullyVisibleMaterials;
    List<Material>? _partlyVisibleMaterials;
    /// <summary>
    /// The share of visibility at which a fade-out stops: 0 hides the ship, 0.8 leaves it partly
    /// seen.
    /// </summary>
    float _minVisibility;
    bool _fullyVisible = true;
    float _noiseOffset;

    [Wired(Optional = true)]
    internal Transform? _circlePlane;
    Material? _circleMaterial;
    int _visualRadius;
    List<ShieldHitView> _shieldHits = [];

    public Renderer? OuterShield => _outerShield;

    public int ShownHP => _currVisualHP?.IntValue ?? 0;

    public float ShownShield => _currShieldVisualSize?.FloatValue ?? 0;

    /// <summary>
    /// Takes the value the shield is easing towards, not the one drawn: with a shield moving from
    /// 30 to 50 round a hull of 40, this is already 50. With no shield set, the hull's size counts.
    /// </summary>
    public int ShipSizeOnServer => Math.Max(_currShieldVisualSize?.IntTargetValue ?? 0, ShipBase?.ShipSize ?? 0);

    protected ShipBase? ShipBase => _shipBase ??= SceneObject.Get<ShipBase>();

    public bool IsVisible
    {
        get => _isVisible;
        set => SetVisible(value);
    }

    public bool IsEnabled
    {
        set
        {
            // While disabled the ship holds one overlay, and setting false again takes no second
            // one. Setting true hands it back to the pool and forgets it, so it can't be pushed
            // twice.
            if (!value)
                _subSpaceModel ??= BattleResourceContainer.Instance?.GetSubSpaceShipOverlaySceneObject();
            else if (_subSpaceModel != null)
            {
                Pool.Instance.Push(_subSpaceModel);
                _subSpaceModel = null;
            }
        }
    }

    public void Init() => InitDisappearing();

    public void Show()
    {
        AddToMinimap();
        InitAnimations();
        InitPreparingToShoot();
    }

    public void Hide(bool hideCurrentShipGUI)
    {
        RemoveFromMinimap();
        DestroyShieldHits();
    }

    public void OnRespawned()
    {
        AddToMinimap();
        InitAnimations();
    }

    public virtual void SetHP(int hp)
    {
        // The first value has nothing to ease from and is taken as it is; later ones become
        // targets that UpdateHP approaches frame by frame. InitHP jumps instead.
        if (_currVisualHP == null)
            _currVisualHP = new IndissolubleNumber(HullEasing, hp);
        else
            _currVisualHP.SetTargetValue(hp, instant: false);
    }

    public void InitHP(int hp) => (_currVisualHP ??= new IndissolubleNumber(HullEasing, hp)).SetTargetValue(hp, true);

    public void UpdateHP() => _currVisualHP?.Update();

    public virtual void SetShieldSize(float size)
    {
        if (_currShieldVisualSize == null)
            _currShieldVisualSize = new IndissolubleNumber(ShieldEasing, size);
        else
            _currShieldVisualSize.SetTargetValue(size, instant: false);
    }

    public void InitShield(float size) =>
        (_currShieldVisualSize ??= new IndissolubleNumber(ShieldEasing, size)).SetTargetValue(size, true);

    public void UpdateShield()
    {
        if (_currShieldVisualSize == null || ShipBase is not { } ship)
            return;
        _currShieldVisualSize.Update();
        // The sphere's scale is relative to the ship's size: a shield of 60 on a ship of 40 gives
        // 1.5. The floor of 1 prevents a division by zero for a ship without a size.
        _shieldSphere.LocalScale = new Vector3(_currShieldVisualSize.FloatValue / MathF.Max(1, ship.ShipSize));
    }

    public void StartPreparingToShoot()
    {
        _lastShootPreparationStart = Clock.Time;
        _endReceived = false;
        _PowerGather?.SetActive(true);
    }

    /// <summary>
    /// Only notes that the end has come. StepFrame switches the effect off once it has also run for
    /// PreparingToShootEffectDuration, so a short preparation still shows in full.
    /// </summary>
    public void StopPreparingToShoot() => _endReceived = true;

    public void RotateShip(float angle) => StartRoutine(Rotate(angle));

    public virtual void PrepareToMove(int angle) => StartRoutine(Rotate(angle));

    public virtual void StopMoving()
    {
        if (_isVisible)
            UpdateMinimap();
    }

    public void SetVisualRadius(int radius)
    {
        // Stored before the check below, because DrawSizes uses the radius even when there is no
        // plane to show it.
        _visualRadius = radius;
        if (_circlePlane == null)
        {
            DebugLog.Error("Cant show visual radius around ship, _circlePlane==null");
            return;
        }
        _circlePlane.SceneObject.SetActive(true);
        _circleMaterial = _circlePlane.SceneObject.Get<Renderer>()?.OwnMaterial;
        // A radius of 100 gives a scale of 218, a border of 0.02 and an inner radius of 0.98. The
        // border is a share of the radius, so it narrows in proportion as the radius grows.
        _circlePlane.LocalScale = new Vector3(radius * 2 * 1.09f);
        _circleMaterial?.Set("_border", 2f / radius);
        _circleMaterial?.Set("_radius", 1 - 2f / radius);
    }

    public void CreateShieldHit(Vector3 hitPos)
    {
        if (BattleResourceContainer.Instance?.CreateShieldHitView() is not { } hit)
            return;
        // Prefers the sphere's first child, the same object whose renderer CreateHook takes as the
        // outer shield, so the flash follows its movement and scale.
        var holder = _shieldSphere.ChildCount > 0 ? _shieldSphere.GetChild(0) : _shieldSphere;
        hit.Transform.SetParent(holder);
        hit.Transform.LocalPosition = Vector3.Zero;
        hit.Transform.LocalScale = Vector3.One;
        var towards = hitPos.WithZ(0) - hit.Transform.Position;
        // A hit exactly at the flash's own position has no direction to face, so the rotation is
        // left alone.
        if (towards != Vector3.Zero)
            hit.Transform.Rotation = Quaternion.Facing(towards, Vector3.Forward);
        hit.Play(_outerShield?.MaterialInUse.Color ?? Color.White);
        _shieldHits.Add(hit);
        // Flashes return themselves to the pool when they finish, and this drops them from the
        // list so that it doesn't grow with each hit.
        _shieldHits.RemoveAll(view => view.IsInPool);
    }

    public void HideGun() { }

    public virtual void OnShieldReload() { }

    public virtual void InitAnimations() { }

    public void StartMakingPartlyInvisible()
    {
        InitDisappearingEffect();
        // Set after the call above, which starts the fade but leaves the floor to its caller.
        _minVisibility = partlyDisappearingMinVisibility;
    }

    /// <summary>
    /// The material swaps go through each renderer in this list without a null check, so a missing
    /// entry has to be reported here.
    /// </summary>
    string IValidatable.Validate() =>
        modelRenderers == null
            ? "modelRenderers == null, its invalid, this list should contain all renderers used to render ship mesh"
        : modelRenderers.Any(renderer => renderer == null)
            ? "modelRenderers list contains 'null', its invalid, this list should contain all renderers used to render ship mesh"
        : "";

    protected override void CreateHook()
    {
        _shieldSphere.SceneObject.SetActive(true);
        _outerShield = _shieldSphere.ChildCount > 0 ? _shieldSphere.GetChild(0).SceneObject.Get<Renderer>() : null;
        _circlePlane?.SceneObject.SetActive(false);
        _shieldHits = [];
    }

    protected override void DisableHook() => RemoveFromMinimap();

    protected override void FrameTick() => StepFrame();

    protected virtual void StepFrame()
    {
        StepVisibilityTransition();
        UpdateHP();
        UpdateShield();
        if (_isVisible)
            UpdateMinimap();
        if (
            _endReceived
            && _lastShootPreparationStart >= 0
            && Clock.Time - _lastShootPreparationStart >= PreparingToShootEffectDuration
        )
        {
            _lastShootPreparationStart = -1;
            _PowerGather?.SetActive(false);
        }
        if (AppGlobalVariables.DebugDrawGeometryInBattle)
            DrawSizes();
    }

    /// <summary>
    /// Red is the hull's size, blue the eased shield and green the visual radius, drawn only when
    /// one is set.
    /// </summary>
    void DrawSizes()
    {
        var center = Transform.Position.XY;
        DeveloperOverlay.Current.DrawCircle(center, ShipBase?.ShipSize ?? 0, Color.Red, DebugLines.OneFrame);
        DeveloperOverlay.Current.DrawCircle(center, ShownShield, Color.Blue, DebugLines.OneFrame);
        if (_visualRadius > 0)
            DeveloperOverlay.Current.DrawCircle(center, _visualRadius, Color.Green, DebugLines.OneFrame);
    }

    void InitPreparingToShoot()
    {
        _lastShootPreparationStart = 0;
        _endReceived = false;
        _PowerGather?.SetActive(false);
    }

    void AwakeDisappearing()
    {
        // The originals must be captured once, before the first swap; a second capture during a
        // fade would record the fading materials as the normal ones.
        if (_fullyVisibleMaterials != null)
            return;
        var shader = Shader.Find(DisappearingShader) ?? Shader.Transparent;
        var noise = BattleResourceContainer.Instance?.GetNoiseTexture();
        _fullyVisibleMaterials = [.. modelRenderers.Select(renderer => renderer.MaterialInUse)];
        _partlyVisibleMaterials =
        [
            .. _fullyVisibleMaterials.Select(material =>
            {
                // Each renderer gets its own fading material, which keeps the original's texture.
                var partly = new Material(shader) { Texture = material.Texture };
                partly.Set("_Noise", noise);
                return partly;
            }),
        ];
    }

    void InitDisappearing()
    {
        AwakeDisappearing();
        _visibilityTransitionExists = false;
        _visibilityTransitionStartTime = -1;
        _fullyVisible = true;
        _outerShield?.Enabled = true;
        PutMaterials(_fullyVisibleMaterials!);
        _noiseOffset = 0;
    }

    void InitDisappearingEffect()
    {
        AwakeDisappearing();
        (_visibilityTransitionExists, _visibilityTransitionToVisible) = (true, false);
        _visibilityTransitionStartTime = AppGlobalVariables.ClientTick;
        _fullyVisible = false;
        PutMaterials(_partlyVisibleMaterials!);
        _noiseOffset = 0;
    }

    void PutMaterials(List<Material> materials)
    {
        for (var index = 0; index < modelRenderers.Count; index++)
        {
            modelRenderers[index].Material = materials[index];
            // A finished fade-out has switched the renderers off, so putting materials on also
            // switches them back on.
            modelRenderers[index].Enabled = true;
        }
    }

    void SetVisible(bool value)
    {
        if (SceneObject.IsDestroyed)
            return;
        var old = _isVisible;
        _isVisible = value;
        var effectViews = new List<SceneObject>();
        ShipBase?.GetEffectViews(effectViews);
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
        {
            // Renderers inside the ship's effect views are left as they are; the others follow the
            // new value at once.
            if (!effectViews.Exists(view => renderer.Transform.IsWithin(view.Transform)))
                renderer.Enabled = value;
        }
        if (value)
        {
            (_visibilityTransitionExists, _visibilityTransitionToVisible) = (true, true);
            _visibilityTransitionStartTime = AppGlobalVariables.ClientTick;
        }
        else
        {
            // The loop above has just switched the model off; this switches its renderers on again
            // with fading materials, so the hull fades while parts such as the shield vanish at
            // once.
            InitDisappearingEffect();
            _minVisibility = 0;
            if (BattleResourceContainer.Instance?.CreateDisappearingBlink() is { } blink && ShipBase is { } ship)
                blink.Transform.Position = ship.Position;
        }
        // Setting the same value again restarts the fade, but Show and Hide run only on a real
        // change.
        if (value == old)
            return;
        if (value)
            Show();
        else
            Hide(false);
    }

    void StepVisibilityTransition()
    {
        if (!_visibilityTransitionExists)
        {
            // After a fade-out has ended the noise keeps drifting, so a partly hidden ship still
            // shimmers.
            if (!_fullyVisible)
                AnimateNoise();
            return;
        }
        var share =
            (float)(AppGlobalVariables.ClientTick - _visibilityTransitionStartTime) / _visibilityTransitionDuration;
        // The final frame falls through to the code below, so the last value written is exactly
        // that of a finished fade.
        if (share >= 1)
        {
            _visibilityTransitionExists = false;
            if (_visibilityTransitionToVisible)
            {
                // The list is filled by AwakeDisappearing, so Init or a fade-out must have come
                // before the end of a fade-in.
                PutMaterials(_fullyVisibleMaterials!);
                _fullyVisible = true;
            }
            else if (_minVisibility <= float.Epsilon)
                modelRenderers.ForEach(renderer => renderer.Enabled = false);
        }
        var shown = _visibilityTransitionToVisible ? Maths.Clamp01(share) : 1 - Maths.Clamp01(share);
        // The shader's value runs the other way: 0 is fully shown and 1 hidden. A quarter into a
        // fade-out, shown is 0.75, which gives 0.25 with a floor of 0 but 0.05 with a floor of
        // 0.8.
        foreach (var renderer in modelRenderers)
            renderer.Material?.Set("_Visibility", 1 - (_minVisibility + (1 - _minVisibility) * shown));
    }

    void AnimateNoise()
    {
        _noiseOffset += partlyDisappearingOffsetSpeed * Clock.Delta;
        foreach (var renderer in modelRenderers)
            renderer.Material?.SetShift(new Vector2(_noiseOffset), "_Noise");
    }

    /// <summary>Turns the model at once to face along an angle, as a ship comes into the battle.</summary>
    public void FaceAt(float angle)
    {
        if (ShipBase is { IsRotatable: true })
            _shipTransform.Rotation = Facing(angle);
    }

    /// <summary>A ship facing left is turned over, not rolled, so that it never flies upside down.</summary>
    static Quaternion Facing(float angle)
    {
        if (angle < 0)
            angle += 360;
        // An angle of 135 becomes a half turn about X combined with -135 about Z. -30 is first
        // raised to 330 and stays a plain turn, as do exactly 90 and 270.
        return angle is > 90 and < 270
            ? Quaternion.FromEuler(180, 0, 0) * Quaternion.FromEuler(0, 0, -angle)
            : Quaternion.FromEuler(0, 0, angle);
    }

    /// <summary>
    /// Turns from the rotation found when the routine starts, over RotationDuration, one step a
    /// frame. A ship that isn't rotatable ends the routine at once.
    /// </summary>
    IEnumerator Rotate(float angle)
    {
        if (ShipBase is not { } ship || !ship.IsRotatable)
            yield break;
        var from = _shipTransform.Rotation;
        var to = Facing(angle);
        var elapsed = 0f;
        var share = 0f;
        while (share <= 1)
        {
            // A linear blend of two quaternions is shorter than unit length, so it is normalised
            // before use.
            _shipTransform.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, to, Maths.Clamp01(share)));
            elapsed += Clock.Delta;
            share = elapsed / RotationDuration;
            if (_isVisible)
                UpdateMinimap();
            yield return Wait.EndOfFrame;
        }
        // The loop's last step usually falls short of the target, so the exact rotation is set
        // here.
        _shipTransform.Rotation = to;
    }

    void AddToMinimap()
    {
        // A ship whose Id is -1 gets no marker, nor does a kind that ShipModel keeps off the
        // minimap.
        if (ShipBase is not { } ship || ship.Id == -1 || !ShipModel.IsShownOnMinimap(ship.Type, ship.ShipPreset))
            return;
        MiniMapController.AddItem(
            ship.Id,
            ship.Type,
            ship.IsCurrent,
            ship.UserTeam,
            _shipTransform.Position,
            _shipTransform.Right
        );
    }

    void RemoveFromMinimap()
    {
        if (ShipBase is { } ship && ShipModel.IsShownOnMinimap(ship.Type, ship.ShipPreset))
            MiniMapController.RemoveItem(ship.Id);
    }

    void UpdateMinimap()
    {
        if (ShipBase is { } ship && ShipModel.IsShownOnMinimap(ship.Type, ship.ShipPreset))
            MiniMapController.UpdateItem(ship.Id, _shipTransform.Position, _shipTransform.Right);
    }

    void DestroyShieldHits()
    {
        // Some of these may already be back in the pool; Destroy skips those.
        foreach (var hit in _shieldHits)
            hit.Destroy();
        _shieldHits.Clear();
    }
}
