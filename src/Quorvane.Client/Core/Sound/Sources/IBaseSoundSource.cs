namespace Quorvane.Client.Core;

/// <summary>The events of a base that can be heard.</summary>
public interface IBaseSoundSource
{
    event Action? OnBuildingStarted;
    event Action? OnBuildingFinished;
    event Action? OnBuildingDestoyed;
    event Action? OnStartConveyor;
    event Action? OnFinishConveyor;
}
