/*
 * Init multiplies the height of the background, the footers' vertical positions and the clip
 * heights of lists by _screenHeightK, all by the same share so that they stay aligned.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shrinks a window's background, footers and clipped lists to a share of their height.</summary>
public class PanelStretchBehaviour : BaseBehaviour
{
    [Wired(Optional = true)]
    internal Transform? _trPanelContrainer;
    internal List<Transform> _trFooters = [];
    internal float _screenHeightK = 0.8f;

    bool _hasShrunk;

    public override void Init()
    {
        base.Init();
        // The values are scaled in place, so a second run would shrink them again, from 0.8 to
        // 0.64.
        if (_hasShrunk)
            return;

        _hasShrunk = true;
        var share = new Vector3(1, _screenHeightK, 1);
        SceneObjectUtils.childByName(Transform, "WindowBackground")?.LocalScale *= share;
        _trFooters.ForEach(footer => footer.LocalPosition *= share);
        SceneObjectUtils
            .getComponentsInChilds<WidgetPanel>(_trPanelContrainer ?? Transform)
            .FindAll(panel => panel.Clips)
            .ForEach(Shrink);
    }

    void Shrink(WidgetPanel panel)
    {
        // A clip height of 500 gives W 400 and Y -200; Y is set afresh, not scaled. The scroll
        // track's scale is likewise set to the new height itself.
        var height = panel.ClipSize.Y * _screenHeightK;
        panel.ClipRange = panel.ClipRange with { Y = -height / 2, W = height };
        if (
            panel.SceneObject.Get<ScrollView>()?.VerticalBar is { } bar
            && SceneObjectUtils.recursiveChildByName(bar.Transform, "scrollBack", findInactive: true) is { } track
        )
            SceneObjectUtils.setYScale(track, height);
    }
}
