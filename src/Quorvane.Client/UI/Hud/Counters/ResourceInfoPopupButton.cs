/*
 * Shows one resource, or a whole storage category, of the shown base as a number in the top bar.
 * Init runs once a base is available and subscribes to base changes; after that FrameTick polls
 * the count at intervals. CalcTargetCount reads the true value, and with _indissolable set an
 * IndissolubleNumber moves the displayed value towards it frame by frame. Polls and base changes
 * both set the target first and then call UpdateView, which replaces the number with a placeholder
 * if access is too low.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.UI;

/// <summary>A counter of the top bar: it polls the shown base, rolls to new values and hides what the player may not see.</summary>
public class ResourceInfoPopupButton : Behaviour, IObserver
{
    public const string UnknownCount = "???";
    const float ChangeSpeed = 4;

    [Wired(Optional = true)]
    internal LabelWidget? _count;

    /// <summary><see cref="EntityType.None"/> counts the whole <see cref="_category"/>.</summary>
    internal EntityType _resource;
    /// <summary>
    /// Used only while _resource is None. With this default the counter has no storage limit to
    /// compare with, so it does not turn red.
    /// </summary>
    internal EntityCategory _category = EntityCategory.NotRelatedToAnyStorage;
    internal bool _indissolable;

    [Wired(Optional = true)]
    internal SceneObject? _changingUpParent;

    [Wired(Optional = true)]
    internal SceneObject? _changingDownParent;
    internal float _updateInterval = 1;

    readonly IndissolubleNumber _indissolableCount = new(ChangeSpeed, 0);
    /// <summary>
    /// While false, the next target is applied at once; UpdateIndissolableTarget then sets it, and
    /// later targets are rolled to.
    /// </summary>
    bool _inited;
    float _elapsedTime;

    /// <summary>
    /// No shown base counts as no access, so a true result guarantees that ShownBase is set, which
    /// UpdateView relies on. Between BUILDINGS and full control, only categories and resources that
    /// are not user-storable are readable.
    /// </summary>
    public bool EnoughAccess =>
        BaseView2.ShownBase?.AccessLevel switch
        {
            null or <= ObtainedAccessLevel.BUILDINGS => false,
            ObtainedAccessLevel.FULL_CONTROLL => true,
            _ => _resource == EntityType.None || !Entity.IsUserStorable(_resource),
        };

    public bool ShouldUpdate => !AppGlobalVariables.MobileUI || SceneGUIHider.TopPanelShown;

    EntityCategory CountedCategory => _resource == EntityType.None ? _category : Entity.EntityTypeToCategory(_resource);

    public void OnClick() => InfoPopups.Show(_resource);

    public void Init()
    {
        _inited = false;
        _indissolableCount.SetTargetValue(CalcTargetCount(), instant: true);
        UpdateView();
        // A random phase keeps the counters of one bar from polling in the same frame.
        _elapsedTime = _updateInterval * Dice.Value;
        // Init can run more than once, so the observer is removed before it is added and stays
        // registered only once.
        BaseView2.ShownBaseChanges.RemoveObserver(this);
        BaseView2.ShownBaseChanges.AddObserver(this);
    }

    public void UpdateData(IObservable data)
    {
        // Another base's count is unrelated to the old one, so the number jumps: going from 500 to
        // a base with 20 shows 20 at once.
        _inited = false;
        UpdateIndissolableTarget();
        UpdateView();
    }

    /// <summary>
    /// The rolling value may lag behind the real one, so code that needs the exact count has to
    /// call CalcTargetCount.
    /// </summary>
    public int GetCount() => _indissolable ? _indissolableCount.IntValue : CalcTargetCount();

    public int CalcTargetCount()
    {
        if (BaseView2.ShownBase is not { } shown)
            return 0;

        var isAlien = BaseView2.ShownPlayer?.IsAlien == true;
        // The order of the arms matters: workers and energy are matched before the alien check, so
        // they come from the base itself. For an alien player the other arms count what can be
        // robbed, or 0 if that is unknown.
        return _resource switch
        {
            EntityType.Worker => shown.FreeWorkers,
            EntityType.Energy => shown.FreeEnergy,
            EntityType.None when isAlien => shown.ResourcesToBeRobbed?.GetQuantityByCategory(_category) ?? 0,
            EntityType.None => shown.EntitiesCountByCategoryOnBase(_category),
            _ when isAlien => shown.ResourcesToBeRobbed?.GetQuantityInEntityType(_resource) ?? 0,
            _ => shown.EntitiesCountOnBase(_resource),
        };
    }

    public void UpdateIndissolable()
    {
        if (!_indissolable)
            return;

        // Read before the update, so the step that reaches the target is still drawn.
        var isChanging = _indissolableCount.IsChanging;
        if (isChanging)
        {
            _indissolableCount.Update();
            UpdateView();
        }

        var isRising = _indissolableCount.IntValue < _indissolableCount.IntTargetValue;
        _changingUpParent?.SetActive(isChanging && isRising);
        _changingDownParent?.SetActive(isChanging && !isRising);
    }

    public void UpdateIndissolableTarget()
    {
        _indissolableCount.SetTargetValue(CalcTargetCount(), instant: !_inited);
        _inited = true;
    }

    public void UpdateView()
    {
        if (_count != null)
            (_count.Text, _count.Color) = EnoughAccess ? Reading(BaseView2.ShownBase!) : (UnknownCount, Color.White);
    }

    protected override void EnableHook()
    {
        if (BaseView2.ShownBase != null)
        {
            Init();
            return;
        }

        _count?.Text = "";
        // The wait also ends when this object is no longer live, so it does not hang on for a base
        // that may never come; InitIfStillShown then does nothing.
        GameController.ExecuteAfterConditionSatisfied(() => !IsLive || BaseView2.ShownBase != null, InitIfStillShown);
    }

    protected override void DisableHook() => BaseView2.ShownBaseChanges.RemoveObserver(this);

    protected override void FrameTick()
    {
        if (BaseView2.ShownPlayer == null || BaseView2.ShownBase == null)
            return;

        UpdateIndissolable();
        // Rolling above goes on while polling is paused. Because of the short circuit, the elapsed
        // time stands still during the pause as well.
        if (!ShouldUpdate || (_elapsedTime += Clock.Delta) <= _updateInterval)
            return;

        // The first poll jumps instead of rolling, so the target is set before the text.
        UpdateIndissolableTarget();
        UpdateView();
        _elapsedTime = 0;
    }

    void InitIfStillShown()
    {
        if (IsLive)
            Init();
    }

    (string Text, Color Color) Reading(IReadonlyBaseModel shown)
    {
        // Energy reads as free over generated. Free energy can be negative and is shown as 0 then:
        // -5 free of 100 gives 0 before the slash.
        if (_resource == EntityType.Energy)
            return (
                $"{Math.Max(0, GetCount()).ToResourceString()}/{shown.EnergyGeneration.ToResourceString()}",
                Color.White
            );

        // A single resource turns red when its whole category is over the limit, not just its own
        // count.
        var isFull = CountedCategory != EntityCategory.NotRelatedToAnyStorage && shown.IsOverlimit(CountedCategory);
        return (GetCount().ToResourceString(), isFull ? Color.Red : Color.White);
    }
}
