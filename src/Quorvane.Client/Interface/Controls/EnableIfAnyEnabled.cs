namespace Quorvane.Client.Interface;

/// <summary>Shows an object while any of several others is shown.</summary>
public class EnableIfAnyEnabled : Behaviour
{
    internal List<SceneObject> _checkedObjects = [];

    [Wired(Optional = true)]
    internal SceneObject? _controlledObj;

    public void Recalculate() =>
        _controlledObj.OrNull()?.SetActive(_checkedObjects.Exists(item => item.Exists() && item.IsActive));

    protected override void EnableHook() => Recalculate();

    protected override void FrameTick() => Recalculate();
}
