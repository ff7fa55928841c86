using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>A marked button, whose clicks the tutorial hears.</summary>
public class TutorialButtonControl : TutorialControl, ITutorialButtonMark
{
    internal void OnClick()
    {
        if (IsVisible)
            TutorialControlsModel.Instance.OnControlPressed(this);
    }
}
