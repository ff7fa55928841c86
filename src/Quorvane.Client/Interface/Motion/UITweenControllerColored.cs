namespace Quorvane.Client.Interface;

/// <summary>A handler that only logs, for trying a button's wiring.</summary>
public class UITweenControllerColored : Behaviour
{
    public void PISI() => DebugLog.Info("werwerwer");
}
