using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The kinds of tutorial step, which the tutorial feature knows: each read from its record and written back.</summary>
public interface ITutorialStepKinds
{
    /// <summary>The step of the record's "Type", or null for a type that no kind reads.</summary>
    TutorialStep? Read(string type, TutorialStepSettings settings, CommandData data);

    /// <summary>Adds the kind's own fields to the record that holds the shared ones, and returns it.</summary>
    CommandData Write(TutorialStep step, CommandData data);
}
