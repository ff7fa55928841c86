using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Makes a button take no touches at all.</summary>
public class UIButtonDisabled : BaseBehaviour
{
    /// <summary>True keeps the button's normal look; false gives it the disabled one.</summary>
    internal bool _isDisabled = true;

    public override void Init()
    {
        SceneObject.Get<ButtonWidget>()?.IsEnabled = _isDisabled;
        SceneObject.Get<Collider>()?.Enabled = false;
        base.Init();
    }
}
