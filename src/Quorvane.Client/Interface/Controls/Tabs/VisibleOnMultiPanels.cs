namespace Quorvane.Client.Interface;

/// <summary>An object that several panels of a <see cref="UITabControl"/> share.</summary>
[TemplateData]
public class VisibleOnMultiPanels
{
    public List<SceneObject> OnPanelsVisible = [];
    public SceneObject? ObjToEnable;
}
