namespace Quorvane.Client.Interface;

/// <summary>A row's scale tween that also lays out the tables inside the row.</summary>
public class ExtendedUITweenScaleWithChildren : FixedExtendedTweenScale
{
    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        foreach (var table in SceneObject.GetAllInChildren<ExtendedUITable>())
            table.Reposition();
    }
}
