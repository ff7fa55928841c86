/*
 * Shows a starbase as a building without cells, picked by a box round its model. The refresh
 * inherited from Building calls Init, which rebuilds the model with its present cannons, creates
 * the status marks once and places a repair bar at each cannon's slot. FrameTick then updates the
 * marks when the overlays' icons are due and the repair bars in each frame. The marks and bars
 * hang on this object and not on the model, so they outlast its rebuilding. It also keeps
 * observers of its own, which NotifyObservers calls.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;

namespace Quorvane.Client.Base;

/// <summary>The starbase beside the asteroid, with its cannons and the marks of switching, damage and repair.</summary>
public class StarbaseAsBuilding : Building, IObservable
{
    const float SwitchingProgressHeight = 0.7f;

    [Wired]
    internal Transform _modelParent = null!;

    /// <summary>
    /// Keyed by cannon index.
    /// </summary>
    readonly Dictionary<int, SliderWidget> _cannonsRepairProgresses = [];
    readonly List<IObserver> _observers = [];
    StarbaseWeaponsView? _weaponsView;
    LabelWidget? _timeLeft;
    SliderWidget? _switchingProgressBar;
    SceneObject? _deactivatedTip;
    SceneObject? _radarsBrokenIcon;
    SceneObject? _cannonsBrokenIcon;
    BoxCollider? _pickingBox;

    public IReadonlyStarbaseModel? StarbaseModel => BuildingModel as IReadonlyStarbaseModel;

    static bool IsAlien => BaseView2.ShownPlayer?.IsAlien == true;

    /// <summary>The starbase takes no cells.</summary>
    public override void DeserializeBuildingPosition() { }

    /// <summary>Stands on no cell either, so a press is tested against the box round its model.</summary>
    public override bool Raycast(Ray ray, out RayHit hit)
    {
        hit = default;
        return _pickingBox.Exists() && _pickingBox.Cast(ray, out hit);
    }

    public void AddObserver(IObserver? observer)
    {
        // A second registration is ignored, so an observer gets one call for each notification.
        if (observer != null && !_observers.Contains(observer))
            _observers.Add(observer);
    }

    public void RemoveObserver(IObserver? observer) => _observers.RemoveAll(known => known == observer);

    public void NotifyObservers()
    {
        // Goes through a copy, last registered first, so observers may add or remove themselves
        // while being called.
        foreach (var observer in Enumerable.Reverse(_observers).ToList())
            observer.UpdateData(this);
    }

    public void StartBatchChange() => throw new NotSupportedException();

    public void EndBatchChange() => throw new NotSupportedException();

    protected override void Init()
    {
        // Comes first, because the repair bars are placed at slots inside the model that it
        // attaches.
        base.Init();
        SetStarbaseStatusIcons();
        SetCannonsRepairProgress();
    }

    protected override void SetBuildingModel()
    {
        // Rebuilds at each call, without comparing a key as Building does, so cannons gained or
        // lost show up. Without a record the starbase stays without a model.
        ReleaseView();
        if (StarbaseModel is not { } starbase)
            return;
        int weaponsCount = StarbaseBase.GetStarbaseWeaponsCountByLevel(Level, starbase.BuildingType);
        bool isPremium = starbase.BuildingType == EntityType.StarbasePremium;
        var model = CommonResourceContainer.CreateStarbaseInstance(
            weaponsCount,
            starbase.ExistingCannons,
            isPremium,
            IsAlien,
            isSmall: true
        );
        _weaponsView = model?.Get<StarbaseWeaponsView>();
        AttachView(model?.Get<BuildingView>(), _modelParent);
        // The box is measured from renderers under _modelParent, so the model has to be attached
        // already.
        FitPickingBox();
    }

    void FitPickingBox()
    {
        var renderers = _modelParent.SceneObject.GetAllInChildren<ModelRenderer>();
        // Nothing to measure, so an earlier box stays as it is.
        if (renderers.Count == 0)
            return;
        // Starts from the first renderer's bounds, since an empty box would draw the world's
        // origin into the result.
        var world = renderers.Skip(1).Aggregate(renderers[0].Bounds, (all, next) => all.Including(next.Bounds));
        // The bounds are in world space, while the collider takes its centre and size in the
        // starbase's own space.
        var local = world.Transformed(Transform.WorldToLocal);
        _pickingBox ??= SceneObject.AddChild("Picking").Add<BoxCollider>();
        (_pickingBox.Center, _pickingBox.Size) = (local.Center, local.Size);
    }

    protected override void ReleaseView()
    {
        // Takes the cannons off before the base method gives the model to the pool, or its next
        // user would find them still mounted.
        foreach (var mount in _weaponsView.OrNull()?.WeaponParents ?? [])
            mount.Children.FirstOrDefault()?.SceneObject.DestroyNow();
        _weaponsView = null;
        base.ReleaseView();
    }

    protected override void FrameTick()
    {
        if (!BaseModel.LoggedIn)
            return;
        // Before the building's tick, which moves the stamp on as soon as it is due.
        if (Overlays.StatusIconsAreDue)
            UpdateStarbaseStatusIcons();
        base.FrameTick();
        UpdateCannosRepairProgress();
    }

    /// <summary>
    /// With a start of 1000, a duration of 4000 and a tick of 2000 this gives 0.25. A duration of
    /// zero or less counts as finished, which also avoids the division.
    /// </summary>
    static float Share(long start, long duration) =>
        duration > 0 ? Maths.Clamp01((float)(AppGlobalVariables.ServerTick - start) / duration) : 1;

    void SetStarbaseStatusIcons()
    {
        // Init runs at each refresh; a slider already found means that the marks exist.
        if (
            _switchingProgressBar != null
            || BaseResourceContainer.Instance?.GetStarbaseSwitchingProgress() is not { } marks
        )
            return;
        marks.Transform.SetParent(Transform);
        marks.Transform.LocalPosition = Vector3.UnitY * SwitchingProgressHeight;
        _timeLeft = SceneObjectUtils.recursiveChildByName(marks, "SwitchingTime")?.GetInChildren<LabelWidget>();
        _deactivatedTip = SceneObjectUtils.recursiveChildByName(marks, "StarbaseDisabledTip");
        _radarsBrokenIcon = SceneObjectUtils.recursiveChildByName(marks, "RadarsBroken");
        _cannonsBrokenIcon = SceneObjectUtils.recursiveChildByName(marks, "CannonsBroken");
        _switchingProgressBar = marks.GetInChildren<SliderWidget>();
        UpdateStarbaseStatusIcons();
    }

    void UpdateStarbaseStatusIcons()
    {
        // An alien starbase is treated as having no record, which turns all the marks off.
        var starbase = IsAlien ? null : StarbaseModel;
        _radarsBrokenIcon?.SetActive(starbase is { WorkingRadarsCount: 0 });
        _cannonsBrokenIcon?.SetActive(starbase is { WorkingCannonsCount: 0 });
        _deactivatedTip?.SetActive(starbase is { Switch.Enabled: false });
        // Once the end time has passed while the record still says switching, neither branch runs
        // and the bar keeps its last state.
        if (starbase?.Switch is not { Switching: true } change)
        {
            _switchingProgressBar?.SceneObject.SetActive(false);
        }
        else if (AppGlobalVariables.ServerTick < change.SwitchingEndTime)
        {
            _switchingProgressBar?.SceneObject.SetActive(true);
            _switchingProgressBar?.Value = Share(change.SwitchingStartTime, change.SwitchingDuration);
            _timeLeft?.Text = (change.SwitchingEndTime - AppGlobalVariables.ServerTick).ToDayHourMinutesSecondsString(
                3
            );
        }
    }

    void SetCannonsRepairProgress()
    {
        if (StarbaseModel is not { } starbase || BaseResourceContainer.Instance is not { } templates)
            return;
        // Bars are added just for indices that have none yet. Cannon 3 looks for WeaponSlot_03,
        // and what moves there is the direct child that contains the slider, so the whole bar goes
        // along.
        for (int i = 0; i < starbase.CannonsCount; i++)
        {
            if (!_cannonsRepairProgresses.TryGetValue(i, out var slider))
            {
                var bar = templates.GetCannonRepairProgress();
                bar.Transform.SetParent(Transform, keepWorldPose: false);
                _cannonsRepairProgresses[i] = slider = bar.GetInChildren<SliderWidget>()!;
            }
            // The slots move when the model grows, so older bars are placed anew too.
            if (SceneObjectUtils.recursiveChildByName(Transform, $"WeaponSlot_{i:00}") is { } slot)
                Transform.Children.First(slider.Transform.IsWithin).Position = slot.Position;
        }
    }

    void UpdateCannosRepairProgress()
    {
        if (StarbaseModel is not { } starbase)
            return;
        foreach (var (index, bar) in _cannonsRepairProgresses)
        {
            var cannon = starbase.GetCannonByIndex(index);
            bar.SceneObject.SetActive(cannon.repairing);
            // After the end time the bar keeps its last value, and it is hidden when the record no
            // longer reports a repair.
            if (cannon.repairing && AppGlobalVariables.ServerTick <= cannon.GetEndRepairingTime)
                bar.Value = Share(
                    cannon.GetStartRepairingTime,
                    cannon.GetEndRepairingTime - cannon.GetStartRepairingTime
                );
        }
    }
}
