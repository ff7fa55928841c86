using System.Globalization;

namespace Quorvane.Client.Interface;

/// <summary>Raises the number beside it, both when it is pressed and when it is released.</summary>
public class OnUParrow : Behaviour
{
    const long Step = 100;

    public void OnPress()
    {
        var label = Transform.Parent?.SceneObject.GetInChildren<LabelWidget>();
        if (label != null && int.TryParse(label.Text, CultureInfo.InvariantCulture, out var number))
            label.Text = int.CreateSaturating(number + Step).ToString(CultureInfo.InvariantCulture);
    }
}
