/*
 * Keeps the button reachable through Instance for the session and hidden from its creation on,
 * passes a press to the AdvisorNotificationView if there is one, and clears Instance on
 * destruction only if still its own.
 */
namespace Quorvane.Client.Quests;

/// <summary>The small button that brings back a minimised advisor's notice.</summary>
public class MaximizeAdvisorNotifications : Behaviour
{
    public static MaximizeAdvisorNotifications? Instance
    {
        get => InSession<MaximizeAdvisorNotifications?>.Value;
        private set => InSession<MaximizeAdvisorNotifications?>.Value = value;
    }

    public void OnClick() => AdvisorNotificationView.Instance?.OnMaximizePressed();

    protected override void CreateHook()
    {
        Instance = this;
        SceneObject.SetActive(false);
    }

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
