using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>Lights a button up for the tutorial by switching on the glows placed around it.</summary>
public class TutorialButtonHighlight : Behaviour
{
    [Wired(Optional = true)]
    internal List<SceneObject>? _highLights;

    public void Show() => _highLights?.SetAllActive(true);

    public void Hide() => _highLights?.SetAllActive(false);
}
