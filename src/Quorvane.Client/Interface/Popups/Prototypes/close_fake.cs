using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Tries out a shrinking close effect on a popup in a test scene.</summary>
public class close_fake : Behaviour
{
    [Wired]
    public SceneObject popup = null!;

    public virtual void OnClick() { }

    public IEnumerator Hide()
    {
        while (popup.Transform.LocalScale.X > 0.8f)
        {
            popup.Transform.LocalScale -= new Vector3(0.05f);
            yield return Wait.Seconds(0.01f);
        }
        popup.Transform.LocalScale = Vector3.One;
        popup.SetActive(false);
    }
}
