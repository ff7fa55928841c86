namespace Quorvane.Client.DevTools;

/// <summary>A test scene's player of the recording that ships with the scene, started from a button of the scene.</summary>
public sealed class UnitTestManager : Behaviour
{
    /// <summary>The recording's text, as a recording file holds it.</summary>
    [Wired]
    internal string _unitTestToRun = "";

    public void OnStartTestPressed() => UnitTestDebugPanel.StartPlaying(_unitTestToRun);
}
