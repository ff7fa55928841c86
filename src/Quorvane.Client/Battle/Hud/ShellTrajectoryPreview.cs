namespace Quorvane.Client.Battle;

/// <summary>The line that shows where a shot will fly while the player aims.</summary>
public class ShellTrajectoryPreview : Behaviour
{
    public static void Hide() { }
}
