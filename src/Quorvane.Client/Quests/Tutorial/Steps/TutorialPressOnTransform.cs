namespace Quorvane.Client.Quests;

/// <summary>A step that points at an object of the 3D scene rather than at a control.</summary>
public interface TutorialPressOnTransform
{
    Transform? GetTargetTransform();

    /// <summary>The building to mark selected; -1 for none.</summary>
    long GetBuildingId();
}
