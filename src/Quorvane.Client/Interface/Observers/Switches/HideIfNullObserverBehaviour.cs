namespace Quorvane.Client.Interface;

/// <summary>A placeholder with a label, which hides itself once there is a value.</summary>
public class HideIfNullObserverBehaviour : DataObserverBehaviour
{
    public override void SetValueToListener(object? newValue, SceneObject listener)
    {
        base.SetValueToListener(newValue, listener);
        SceneObject.SetActive(newValue == null);
    }
}
