namespace Quorvane.Client.Core;

/// <summary>Creates scene objects at the origin of their parent.</summary>
public static class AppFactory
{
    public static SceneObject createEmptySceneObject(string name, SceneObject parent) => parent.AddChild(name);

    public static SceneObject createSceneObject(SceneObject template, SceneObject? parent = null)
    {
        var created = ClassUtils.Instantiate(template, parent?.Transform);
        created.Transform.LocalPosition = Vector3.Zero;
        created.Transform.LocalScale = Vector3.One;
        return created;
    }
}
