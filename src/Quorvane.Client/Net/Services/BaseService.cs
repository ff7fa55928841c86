using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The base of the feature services: a persistent singleton that listens to the server while it lives.</summary>
public class BaseService<T> : BaseBehaviour
    where T : BaseService<T>, new()
{
    static readonly SessionLocal<T?> _instanceHeld = new();
    protected static ref T? _instance => ref _instanceHeld.Ref;

    protected bool _isLoginAccept;

    bool _isAlreadyRegister;
    int _registeredInGeneration;

    public static T instance => _instance = _instance.OrNull() ?? AppFacade.getSceneSingleton<T>();

    public override void Init()
    {
        base.Init();
        if (!AppFacade.checkOnSceneSingleton(this) || _isAlreadyRegister)
            return;

        _isAlreadyRegister = true;
        _isLoginAccept = PlayerModel.CurrPlayer?.Name is not (null or "" or " ");
        Register();
    }

    public override void Dealloc()
    {
        // A duplicate that never registered must not take away the handlers of the real service.
        if (_isAlreadyRegister)
            unregisterNotifications();
        if (ReferenceEquals(_instance, this))
            _instance = null;
        base.Dealloc();
    }

    public virtual void OnLogin()
    {
        _isLoginAccept = true;

        // A full sync logs out, which empties the table of push handlers, but keeps the services.
        if (_isAlreadyRegister && _registeredInGeneration != CommandProcessor.Instance.Generation)
        {
            unregisterNotifications();
            Register();
        }
    }

    protected virtual void registerNotifications() { }

    protected virtual void unregisterNotifications() { }

    void Register()
    {
        _registeredInGeneration = CommandProcessor.Instance.Generation;
        registerNotifications();
    }
}
