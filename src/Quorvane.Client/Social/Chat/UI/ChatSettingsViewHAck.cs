namespace Quorvane.Client.Social;

/// <summary>
/// Lifts the settings window's parts a hair off their backing so that they are never drawn under it. It moves them
/// once: opening the window again must not drift them further.
/// </summary>
public class ChatSettingsViewHAck : Behaviour
{
    const float Lift = 0.001f;

    bool _lifted;

    protected override void EnableHook()
    {
        if (_lifted)
            return;
        _lifted = true;
        foreach (var child in Transform.Children)
            child.LocalPosition += new Vector3(0, 0, Lift);
    }
}
