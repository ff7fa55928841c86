namespace Quorvane.Client.Interface;

/// <summary>A behaviour that corrects the text of an input, by default the one on its own object.</summary>
public abstract class InputChecker : Behaviour
{
    [Wired(Optional = true)]
    public InputWidget? input;
    public int minNumValue;
    public int maxNumValue;

    protected abstract void CheckFirstText(InputWidget field);

    protected override void FirstFrameHook()
    {
        input ??= SceneObject.Get<InputWidget>();
        if (input == null)
            DebugLog.Error($"{GetType().Name}: the input field component is missing on [{SceneObject.Name}]");
        else
            CheckFirstText(input);
    }
}
