namespace Quorvane.Client.Interface;

/// <summary>A scale tween that sends its children's scroll bars back to the start when a play begins and ends.</summary>
public class FixedTweenScale : ScaleTween
{
    bool _isNeedUpdateLayout;

    protected override void EnableHook() => _isNeedUpdateLayout = true;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        if (!_isNeedUpdateLayout && !isFinished)
            return;

        _isNeedUpdateLayout = false;
        foreach (var child in Transform.Children)
            child.SceneObject.Get<ScrollBarWidget>()?.Value = 0;
    }
}
