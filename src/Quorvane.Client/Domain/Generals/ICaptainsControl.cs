namespace Quorvane.Client.Domain;

/// <summary>What a general's model asks of the captains' and the arena's controllers.</summary>
public interface ICaptainsControl
{
    /// <summary>Whether the captain waits, ready, in the arena's lobby.</summary>
    bool CantainIsReady(long id);

    void AddExperiance(long lordId, int addedExperiance, int expAfterAdding);
}
