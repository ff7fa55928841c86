namespace Quorvane.Client.Core;

/// <summary>The warning of an incoming attack, which can be heard.</summary>
public interface IIncomingAtackSoundSource
{
    event Action? OnNewIncomingAtackReceived;
}
