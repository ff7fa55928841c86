using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>A developer's request to finish research at once.</summary>
public class FakeCompleteScienceLearningCommand()
    : TimeoutCommand((int)ServerCommand.FakeCompleteScienceLearningAction);
