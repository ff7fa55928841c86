namespace Quorvane.Client.Quests;

/// <summary>Lets a view name the marked button on the same object.</summary>
public class ClickableWithName : Behaviour
{
    public void Init(string name) => SceneObject.Get<TutorialButtonControl>()?.Name = name;
}
