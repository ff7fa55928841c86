using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>The tutorial's answers to the features: the chapter playing and the hideable controls it lets show.</summary>
internal sealed class TutorialGates : ITutorialGates
{
    public bool IsPlaying => TutorialController.IsPlaying;

    public bool IsUnblocked(string hideableKey) => TutorialHideableButtonsModel.IsHideableUnblocked(hideableKey);
}
