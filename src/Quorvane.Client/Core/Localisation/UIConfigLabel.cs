namespace Quorvane.Client.Core;

/// <summary>Marks a label that expects its text from the configuration, which supplies none, and says so in the log.</summary>
public class UIConfigLabel : Behaviour
{
    internal LabelWidget? _label;

    protected override void FirstFrameHook()
    {
        DebugLog.Error("Not implem");
        _label ??= SceneObject.Get<LabelWidget>();
    }
}
