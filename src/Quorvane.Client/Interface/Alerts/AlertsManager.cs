using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The short messages that wait to be read, newest first and each once.</summary>
public static class AlertsManager
{
    static readonly List<string> _alertsStack = [];
    static bool _enabled = true;

    /// <summary>Notifies after a change; logging out replaces it, and so drops its observers.</summary>
    public static Observable Observable { get; private set; } = new();

    public static void ShowAlert(string alert)
    {
        // An empty text can't be shown or closed, and would hide the alerts below it.
        if (!_enabled || string.IsNullOrEmpty(alert))
            return;

        _alertsStack.Remove(alert);
        _alertsStack.Insert(0, alert);
        Observable.NotifyObservers();
    }

    public static string GetTopAlert() => _enabled && _alertsStack is [var top, ..] ? top : "";

    public static void RemoveTopAlert()
    {
        if (_alertsStack.Count > 0)
            _alertsStack.RemoveAt(0);
    }

    /// <summary>Takes back an alert that no longer holds, whether it is shown or waits.</summary>
    public static void Withdraw(string alert)
    {
        if (_alertsStack.Remove(alert))
            Observable.NotifyObservers();
    }

    /// <summary>Switching alerts off drops those that wait and those that come.</summary>
    public static void SetEnabled(bool enabled)
    {
        if (!enabled)
            _alertsStack.Clear();
        _enabled = enabled;
        Observable.NotifyObservers();
    }

    /// <summary>What waited before the login (a refused password, say) was about the login form, not the game.</summary>
    public static void OnLogin()
    {
        if (_alertsStack.Count == 0)
            return;
        _alertsStack.Clear();
        Observable.NotifyObservers();
    }

    public static void OnLogout()
    {
        Observable = new();
        _alertsStack.Clear();
    }
}
