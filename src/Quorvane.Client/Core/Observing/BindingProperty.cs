namespace Quorvane.Client.Core;

/// <summary>The getter and setter of an announcing property, kept together to announce a value changed in place.</summary>
public class BindingProperty<T>(Func<T> getOutput, Action<T> setOutput)
{
    public void dataChanged() => setOutput(getOutput());
}
