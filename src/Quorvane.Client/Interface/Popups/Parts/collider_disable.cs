namespace Quorvane.Client.Interface;

/// <summary>Puts a darkener just behind its window for as long as the window is active.</summary>
public class collider_disable : Behaviour
{
    const float DistanceBehindWindow = 0.1f;

    public SceneObject? Darker;
    public bool UseDarker = true;

    /// <summary>What the darkener is placed under: the "GUI Camera", or else the root of the window's tree.</summary>
    public SceneObject? _currentCamera;

    SceneObject? _darkerClone;

    protected override void FirstFrameHook() => HasDarker();

    protected override void EnableHook()
    {
        if (!UseDarker || !HasDarker())
            return;

        _currentCamera = _currentCamera.OrNull() ?? Transform.Root.SceneObject;
        _darkerClone = Darker!.Copy(_currentCamera.Transform);
        _darkerClone.SetActive(true);
        _darkerClone.Transform.Rotation = Transform.Rotation;
        _darkerClone.Transform.Position = Transform.Position;
        _darkerClone.Transform.LocalPosition += Vector3.UnitZ * DistanceBehindWindow;
    }

    protected override void DisableHook()
    {
        if (UseDarker)
            _darkerClone.OrNull()?.Destroy();
    }

    bool HasDarker()
    {
        if (!Darker.Exists())
            DebugLog.Error($"The darkener template of {SceneObject.Name} is empty");
        return Darker.Exists();
    }
}
