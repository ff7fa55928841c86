/*
 * Joins two server answers into one signal. Each handler sets its flag once and calls
 * checkOnLogin, which raises OnLoginComplete when both are set, so the answers may come in either
 * order. The flags belong to the session and not to the instance, so they stay set after Dealloc
 * until logout clears them.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Tells when both the login answer and the server-ready answer have arrived.</summary>
public class LoginService : BaseBehaviour
{
    static readonly SessionLocal<Action?> _OnLoginComplete = new();
    static ref LoginService? _instance => ref InSession<LoginService?>.Ref;
    static readonly SessionLocal<bool> _isLogin = new();
    static readonly SessionLocal<bool> _isServerReady = new();

    /// <summary>A handler added after the login is complete is called at once as well.</summary>
    public static event Action? OnLoginComplete
    {
        add
        {
            if (_isLogin.Value && _isServerReady.Value)
                value?.Invoke();
            _OnLoginComplete.Value += value;
        }
        remove => _OnLoginComplete.Value -= value;
    }

    public static LoginService instance =>
        _instance = _instance.OrNull() ?? AppFacade.getSceneSingleton<LoginService>();

    /// <summary>
    /// While a flag is set its handler ignores further answers, so the next login would go
    /// unannounced without this. Subscribers of OnLoginComplete are kept.
    /// </summary>
    public void logout() => _isLogin.Value = _isServerReady.Value = false;

    public override void Init()
    {
        base.Init();
        if (!AppFacade.checkOnSceneSingleton(this))
            return;

        NetworkCommandsProcessor.Instance.OnLogin += OnLogin;
        NetworkCommandsProcessor.Instance.OnServerReady += OnServerReady;
    }

    public override void Dealloc()
    {
        NetworkCommandsProcessor.Instance.OnLogin -= OnLogin;
        NetworkCommandsProcessor.Instance.OnServerReady -= OnServerReady;
        if (_instance == this)
            _instance = null;
        base.Dealloc();
    }

    static void checkOnLogin()
    {
        if (_isLogin.Value && _isServerReady.Value)
            _OnLoginComplete.Value?.Invoke();
    }

    void OnLogin(CommandData answer)
    {
        if (_isLogin.Value || NetworkCommandsProcessor.GetError(answer).Length > 0)
            return;

        _isLogin.Value = true;
        checkOnLogin();
    }

    void OnServerReady(CommandData record)
    {
        // Records with a "quick" key do not count, nor do failed ones; a record without "success"
        // is taken as successful.
        if (_isServerReady.Value || record.ContainsKey("quick") || !record.GetBool("success", true))
            return;

        // Stored before the check, so that OnLoginComplete handlers can already read it.
        LoginClient.ServerReadyData = record;
        _isServerReady.Value = true;
        checkOnLogin();
    }
}
