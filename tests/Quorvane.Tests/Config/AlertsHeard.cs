/*
 * Swaps a proxy in as the current ClientInterface while an action runs, and returns the alert keys
 * that Invoke collected from the calls.
 */
using System.Reflection;
using Quorvane.Client.Core;

namespace Quorvane.Tests;

/// <summary>Stands in for the interface while a record is read, keeping the alerts it was asked to show.</summary>
public class AlertsHeard : DispatchProxy
{
    readonly List<string> _alerts = [];

    public static List<string> During(Action read)
    {
        var before = ClientInterface.Current;
        var heard = Create<IClientInterface, AlertsHeard>();
        ClientInterface.Register(heard);
        try
        {
            read();
        }
        finally
        {
            // Restores the former interface even when the action throws, so that later tests do
            // not reach the proxy.
            ClientInterface.Register(before);
        }
        return ((AlertsHeard)(object)heard)._alerts;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method?.Name == nameof(IClientInterface.showAlertWithMessageKey))
            _alerts.Add((string)args![0]!);
        // Value types need a default instance, but void also counts as one and cannot be created.
        return method?.ReturnType is { IsValueType: true } type && type != typeof(void)
            ? Activator.CreateInstance(type)
            : null;
    }
}
