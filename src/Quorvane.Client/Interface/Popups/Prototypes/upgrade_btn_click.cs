namespace Quorvane.Client.Interface;

/// <summary>The upgrade button of a test scene, which swallows its click.</summary>
public class upgrade_btn_click : Behaviour
{
    public SceneObject? popup;

    public void OnClick() { }
}
