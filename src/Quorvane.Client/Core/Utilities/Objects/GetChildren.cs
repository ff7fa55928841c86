namespace Quorvane.Client.Core;

/// <summary>Collects the first component of a type from every object of a tree, active or not, parents first.</summary>
public static class GetChildren
{
    public static T[] GetAllChilds<T>(SceneObject root)
        where T : class => GetAllChilds<T>(root.Transform);

    public static T[] GetAllChilds<T>(Transform root)
        where T : class
    {
        var found = new List<T>();
        ProcessChild(root, ref found);
        return [.. found];
    }

    public static void ProcessChild<T>(Transform node, ref List<T> list)
        where T : class
    {
        if (node.SceneObject.Get<T>() is { } component)
            list.Add(component);
        foreach (var child in node.Children)
            ProcessChild(child, ref list);
    }
}
