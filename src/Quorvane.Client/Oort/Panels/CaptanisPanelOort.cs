using Quorvane.Client.Core;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Oort;

/// <summary>The captain cards of the asteroid selected on the star map: those standing on its base.</summary>
public class CaptanisPanelOort : Behaviour, IObserver
{
    [Wired]
    internal CaptainView _capTemplate = null!;

    [Wired]
    internal TableLayout _grid = null!;

    List<CaptainView>? _shownCaps;
    Observable? _observedSelection;

    public IReadOnlyList<CaptainView> ShownCaps => _shownCaps ?? [];

    protected override void FirstFrameHook()
    {
        _shownCaps = [];
        _capTemplate.SceneObject.SetActive(false);
        // The map makes a new selection to observe each time it opens, so the one of this opening is kept.
        _observedSelection = OortView2.SelectedObjectObservable;
        _observedSelection?.AddObserver(this);
        UpdateView();
    }

    /// <summary>Stops following the selection; a panel that goes while the map stays must not be told of it.</summary>
    public void Destroy()
    {
        _observedSelection?.RemoveObserver(this);
        _observedSelection = null;
    }

    protected override void DestroyHook() => Destroy();

    void IObserver.UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        if (_shownCaps == null || !SceneObject.Exists())
            return;
        var caps = OortView2.Instance.OrNull()?.SelectedAsteroid?.AsteroidModel is { BaseModel: { } record }
            ? record.GetCapsOnBase()
            : [];
        AppUtils.AdjustViewsCount(_shownCaps, _grid.SceneObject, _capTemplate, caps.Count);
        for (int i = 0; i < caps.Count; i++)
        {
            _shownCaps[i].SetForBottomPanel();
            _shownCaps[i].SetObservedCaptain(caps[i]);
            _shownCaps[i].SetNeirbours(caps);
        }
        MainLoopInstance.RepositionAfterDoubleSmallDelay(_grid);
    }
}
