namespace Quorvane.Client.Interface;

/// <summary>A row's scale tween that lays out every table above it in the same step.</summary>
public class FixedExtendedTweenScale : ExtendedTweenScale
{
    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        if (updateTable)
            SceneObject.SendUp(nameof(IRepositionable.Reposition));
    }
}
