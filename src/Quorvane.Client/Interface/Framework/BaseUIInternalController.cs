using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A sub-controller of the persistent notification controller, subscribed for as long as it is enabled.</summary>
public class BaseUIInternalController : BaseInternalController<UINotificationController>
{
    public override void Init()
    {
        base.Init();
        registerNotifications();
    }

    public override void Dealloc()
    {
        base.Dealloc();
        unregisterNotifications();
    }

    public virtual void registerNotifications() { }

    public virtual void unregisterNotifications() { }
}
