using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>The ways in which the current account can be logged into, with the identifier of each.</summary>
public class AuthMethodsModel : Observable, AuthMethodsModel.IModelControllable
{
    /// <summary>The writes, which only the account settings make.</summary>
    public interface IModelControllable
    {
        void SetAuthMethods(Dictionary<AuthType, string> presentAuthMethods);
        void SetLogin(string login);
    }

    static readonly SessionLocal<AuthMethodsModel?> _currPlayerInstance = new();
    Dictionary<AuthType, string> _presentAuthMethods = [];

    public static AuthMethodsModel CurrPlayerInstance => _currPlayerInstance.Value ??= new AuthMethodsModel();

    public bool Inited { get; private set; }

    /// <summary>Forgets the account's methods, so that the next account never sees them.</summary>
    public static void ResetCurrPlayerInstance() => _currPlayerInstance.Value = null;

    public bool AuthorizationMethodExists(AuthType method) => Inited && _presentAuthMethods.ContainsKey(method);

    public string GetAuthorizationMethodIdentifier(AuthType method)
    {
        LogIfNotInited();
        return _presentAuthMethods.GetValueOrDefault(method, "");
    }

    public IReadOnlyCollection<AuthType> GetAllPresentAuthorizationMethods()
    {
        LogIfNotInited();
        return _presentAuthMethods.Keys;
    }

    void IModelControllable.SetAuthMethods(Dictionary<AuthType, string> presentAuthMethods)
    {
        _presentAuthMethods = presentAuthMethods;
        Inited = true;
        NotifyObservers();
    }

    void IModelControllable.SetLogin(string login)
    {
        _presentAuthMethods[AuthType.LOGIN] = login;
        NotifyObservers();
    }

    void LogIfNotInited()
    {
        if (!Inited)
            DebugLog.Error("AccountSettingsModel not inited");
    }
}
