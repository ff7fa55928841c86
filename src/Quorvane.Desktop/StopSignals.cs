/*
 * Runs one stop action on SIGINT or SIGTERM until disposed; the runtime calls it on a thread of
 * its own, so the action must allow that.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly stop.</summary>
sealed class StopSignals(Action stop) : IDisposable
{
    readonly PosixSignalRegistration[] _registrations =
    [
        Register(PosixSignal.SIGINT, stop),
        Register(PosixSignal.SIGTERM, stop),
    ];

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    static PosixSignalRegistration Register(PosixSignal signal, Action stop) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // Without this, the signal's default handling would end the process during the
                // stop.
                context.Cancel = true;
                stop();
            }
        );
}
