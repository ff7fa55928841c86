/*
 * Lists the radar slots of one starbase, one row for each, and redraws them when the starbase
 * notifies. Setting SelectedStarbase only moves the subscription, so the caller must follow it
 * with UpdateView, as SetStarbase does.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Every radar slot of the shown starbase.</summary>
public class StarbaseRadarsView : Behaviour, IObserver
{
    IReadonlyStarbaseModel? _starbase;

    [Wired]
    internal StarBaseRadarItemUI _radarTemplate = null!;

    [Wired]
    internal ChildLayout _radarGrid = null!;

    readonly List<StarBaseRadarItemUI> _shownRadars = [];

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    public IReadonlyStarbaseModel? SelectedStarbase
    {
        get => _starbase;
        set
        {
            if (_starbase == value)
                return;
            // The old starbase is released before the new one is taken, so the view observes one
            // at a time; null only releases.
            _starbase?.RemoveObserver(this);
            _starbase = value;
            _starbase?.AddObserver(this);
        }
    }

    public void SetStarbase(IReadonlyStarbaseModel starbase)
    {
        SelectedStarbase = starbase;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_starbase is not { } starbase)
            return;
        var radars = starbase.Radars;
        // Brings the number of rows to the number of radars first, since the loop below uses one
        // index for both lists.
        AppUtils.AdjustViewsCount(
            _shownRadars,
            _radarGrid.SceneObject,
            _radarTemplate,
            radars.Count,
            sortedNames: true
        );
        for (int i = 0; i < radars.Count; i++)
            _shownRadars[i].Init(radars[i], starbase.BaseId);
        _radarGrid.Reposition();
        MainLoopInstance.RepositionAfterSmallDelay(_radarGrid);
        if (_ico != null)
            AtlasManager.SetBuildingPicture(starbase.BuildingType, starbase.Level, _ico);
    }

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook() => _radarTemplate.SceneObject.SetActive(false);

    /// <summary>
    /// Going through the property also ends the subscription. Nothing restores the starbase on
    /// enabling, so it has to be assigned again.
    /// </summary>
    protected override void DisableHook() => SelectedStarbase = null;
}
