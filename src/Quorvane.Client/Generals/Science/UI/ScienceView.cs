using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>The scene objects of the science screen, and the texts its template gives it.</summary>
public class ScienceView : BaseView
{
    public SceneObject? popUpWrapper;
    public SceneObject? baseGui;
    public SceneObject? mainCamera;
    public List<string>? configTexts;

    public override SceneObject[] getViewObjects => baseGui == null ? [] : [baseGui];

    public override void Dealloc() => (popUpWrapper, baseGui, mainCamera, configTexts) = (null, null, null, null);
}
