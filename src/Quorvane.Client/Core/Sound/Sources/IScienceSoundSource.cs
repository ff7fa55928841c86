namespace Quorvane.Client.Core;

/// <summary>The events of research that can be heard.</summary>
public interface IScienceSoundSource
{
    event Action? OnScienceStarted;
    event Action? OnScienceFinished;
}
