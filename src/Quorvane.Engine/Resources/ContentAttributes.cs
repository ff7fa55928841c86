namespace Quorvane.Engine;

/// <summary>Marks a static method without parameters that builds the template stored at a path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Marks a static method without parameters that builds one root object of a scene.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneContentAttribute(string scene) : Attribute
{
    public string Scene => scene;

    /// <summary>Roots with a lower order come to life first.</summary>
    public int Order { get; set; }
}

/// <summary>Marks a static method without parameters that runs at start-up and registers assets. It must be quick.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetSourceAttribute : Attribute;
