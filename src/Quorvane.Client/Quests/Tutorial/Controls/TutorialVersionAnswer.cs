using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>The tutorial's controls model as the quests' configuration asks it.</summary>
internal sealed class TutorialVersionAnswer : ITutorialVersion
{
    public string TutorialVersion => TutorialControlsModel.TutorialVersion;
}
