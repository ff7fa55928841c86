namespace Quorvane.Client.Interface;

/// <summary>Holds the caps-lock tip of a password input.</summary>
public class UIInputCapsLockTip : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _capslockTip;
}
