using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The scene objects of the diplomacy window that its screen releases when it closes.</summary>
public class DiplomacyView : BaseView
{
    public List<SceneObject> viewObjects = [];

    public override SceneObject[] getViewObjects => [.. viewObjects];

    public override void Dealloc() => viewObjects.Clear();
}
