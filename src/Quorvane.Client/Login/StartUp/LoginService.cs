using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Tells when both the login answer and the server-ready answer have arrived.</summary>
public class LoginService : BaseBehaviour
{
    static Action? _OnLoginComplete;
    static ref LoginService? _instance => ref InSession<LoginService?>.Ref;
    static bool _isLogin;
    static bool _isServerReady;

    /// <summary>A handler added after the login is complete is called at once as well.</summary>
    public static event Action? OnLoginComplete
    {
        add
        {
            if (_isLogin && _isServerReady)
                value?.Invoke();
            _OnLoginComplete += value;
        }
        remove => _OnLoginComplete -= value;
    }

    public static LoginService instance =>
        _instance = _instance.OrNull() ?? AppFacade.getSceneSingleton<LoginService>();

    public void logout() => _isLogin = _isServerReady = false;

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
        if (_isLogin && _isServerReady)
            _OnLoginComplete?.Invoke();
    }

    void OnLogin(CommandData answer)
    {
        if (_isLogin || NetworkCommandsProcessor.GetError(answer).Length > 0)
            return;

        _isLogin = true;
        checkOnLogin();
    }

    void OnServerReady(CommandData record)
    {
        if (_isServerReady || record.ContainsKey("quick") || !record.GetBool("success", true))
            return;

        LoginClient.ServerReadyData = record;
        _isServerReady = true;
        checkOnLogin();
    }
}
