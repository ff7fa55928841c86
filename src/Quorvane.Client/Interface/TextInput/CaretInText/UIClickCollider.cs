namespace Quorvane.Client.Interface;

/// <summary>Tells the input above it that the character which its object is named after was clicked.</summary>
public class UIClickCollider : Behaviour
{
    public void OnClick() => SceneObject.SendUp(nameof(UIInputAddOn.MoveCarat), SceneObject.Name);
}
