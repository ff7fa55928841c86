namespace Quorvane.Client.Core;

/// <summary>Switches chosen objects off as soon as it is created.</summary>
public class ObjectsDisabler : Behaviour
{
    /// <summary>An object, and whether it is switched off.</summary>
    [TemplateData]
    public class DisablableObject
    {
        public SceneObject? obj;
        public bool disable = true;
    }

    public List<DisablableObject> objects = [];

    protected override void CreateHook()
    {
        foreach (var entry in objects.Where(entry => entry.disable))
            SceneObjectUtils.setActive(entry.obj, false);
    }
}
