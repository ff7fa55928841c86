using Quorvane.Client.Core;

namespace Quorvane.Client.Base;

/// <summary>Passes on every change of a base's resources as an event.</summary>
public class MineralsObserver : IObserver
{
    public event Action? OnMineralsChanged;

    public void UpdateData(IObservable data) => OnMineralsChanged?.Invoke();
}
