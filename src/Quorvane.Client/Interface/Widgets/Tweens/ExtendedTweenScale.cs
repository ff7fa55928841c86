/*
 * Enabling marks the children for a refresh and disables bound views that are not yet initialised.
 * The first OnUpdate refreshes the children at full size, and every update sets the scale and, if
 * wanted, flags the table above for a late layout. The last update enables the views again through
 * a short routine, provided that the row is active in the scene.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Scales an expanding row, keeps its table laid out, and holds bound views back until the row has its size.</summary>
public class ExtendedTweenScale : WidgetTween
{
    const float ViewDelay = 0.1f;

    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;
    public bool updateTable;

    bool _isNeedUpdateLayout;
    ExtendedUITable? mTable;

    public Transform cachedTransform => Transform;

    public Vector3 scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>
    /// Looks at direct children only, and afresh at each call, so views added during the tween are
    /// included.
    /// </summary>
    List<BaseObserverBehaviour> BoundViews =>
        [
            .. Transform
                .Children.Select(child => child.SceneObject.Get<BaseObserverBehaviour>())
                .OfType<BaseObserverBehaviour>(),
        ];

    public static ScaleTween Begin(SceneObject go, float duration, Vector3 scale) =>
        ScaleTween.Begin(go, duration, scale);

    protected override void EnableHook()
    {
        _isNeedUpdateLayout = true;
        foreach (var view in BoundViews.Where(view => !view.isInited))
            view.Enabled = false;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (_isNeedUpdateLayout)
            RefreshChildrenAtFullSize();
        scale = Vector3.Lerp(from, to, factor);
        if (updateTable)
            AskTableForLayout();
        if (!isFinished || !SceneObject.IsActiveInScene)
            return;

        foreach (var view in BoundViews.Where(view => !view.Enabled))
            StartRoutine(EnableSoon(view));
    }

    static IEnumerator EnableSoon(Behaviour view)
    {
        // The view may be destroyed during the wait, hence OrNull below.
        yield return Wait.Seconds(ViewDelay);
        view.OrNull()?.Enabled = true;
    }

    void RefreshChildrenAtFullSize()
    {
        _isNeedUpdateLayout = false;
        // The children's enable hooks run again while the row has scale one, so whatever they
        // measure is not shrunk by the tween. OnUpdate sets the tweened scale straight afterwards.
        scale = Vector3.One;
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.SetActive(true);
        }
    }

    void AskTableForLayout()
    {
        mTable ??= SceneObject.GetInParents<ExtendedUITable>();
        mTable?.repositionNow = true;
        // With no table above, this turns the updates off, so the search is not repeated at each
        // step.
        updateTable = mTable != null;
    }
}
