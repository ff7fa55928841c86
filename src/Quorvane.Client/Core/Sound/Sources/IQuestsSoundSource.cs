namespace Quorvane.Client.Core;

/// <summary>The arrival of a quest, which can be heard.</summary>
public interface IQuestsSoundSource
{
    event Action<long>? OnNewQuestReceived;
}
