using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The short messages that wait to be read, newest first and each once.</summary>
public static class AlertsManager
{
    static readonly SessionLocal<List<string>> _alertsStack = new(() => []);
    static readonly SessionLocal<bool> _enabled = new(() => true);

    /// <summary>Notifies after a change; logging out replaces it, and so drops its observers.</summary>
    static readonly SessionLocal<Observable> ObservableHeld = new(() => new());
    public static Observable Observable
    {
        get => ObservableHeld.Value;
        private set => ObservableHeld.Value = value;
    }

    public static void ShowAlert(string alert)
    {
        // An empty text can't be shown or closed, and would hide the alerts below it.
        if (!_enabled.Value || string.IsNullOrEmpty(alert))
            return;

        _alertsStack.Value.Remove(alert);
        _alertsStack.Value.Insert(0, alert);
        Observable.NotifyObservers();
    }

    public static string GetTopAlert() => _enabled.Value && _alertsStack.Value is [var top, ..] ? top : "";

    public static void RemoveTopAlert()
    {
        if (_alertsStack.Value.Count > 0)
            _alertsStack.Value.RemoveAt(0);
    }

    /// <summary>Takes back an alert that no longer holds, whether it is shown or waits.</summary>
    public static void Withdraw(string alert)
    {
        if (_alertsStack.Value.Remove(alert))
            Observable.NotifyObservers();
    }

    /// <summary>Switching alerts off drops those that wait and those that come.</summary>
    public static void SetEnabled(bool enabled)
    {
        if (!enabled)
            _alertsStack.Value.Clear();
        _enabled.Value = enabled;
        Observable.NotifyObservers();
    }

    /// <summary>What waited before the login (a refused password, say) was about the login form, not the game.</summary>
    public static void OnLogin()
    {
        if (_alertsStack.Value.Count == 0)
            return;
        _alertsStack.Value.Clear();
        Observable.NotifyObservers();
    }

    public static void OnLogout()
    {
        Observable = new();
        _alertsStack.Value.Clear();
    }
}
