/*
 * Holds one of three states and shows the mark that fits it; SetState is the single place that
 * changes the state, and a click goes through it before the target is told.
 */
namespace Quorvane.Client.Core;

/// <summary>A checkbox with a third state, for a filter or setting that can be mixed.</summary>
public class CheckboxWith3States : Behaviour
{
    public enum States
    {
        Checked,
        Unchecked,
        Uncertain,
    }

    [Wired]
    internal SpriteWidget _check = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _uncertainCheck;
    internal States _defaultState;

    [Wired(Optional = true)]
    internal SceneObject? _target;
    internal string _functionName = "";
    bool _stateInited;

    public States State { get; private set; }

    public bool Checked
    {
        get => State == States.Checked;
        set => SetState(value ? States.Checked : States.Unchecked);
    }

    public void SetState(States state)
    {
        _stateInited = true;
        State = state;
        // Unchecked hides both marks.
        _check.SceneObject.SetActive(state == States.Checked);
        _uncertainCheck?.SceneObject.SetActive(state == States.Uncertain);
    }

    public void OnClick()
    {
        // Uncertain does not count as Checked, so a click turns it into Checked; no click leads
        // back to Uncertain.
        Checked = !Checked;
        if (_functionName.Length > 0)
            _target.OrNull()?.Send(_functionName);
    }

    protected override void CreateHook()
    {
        // A state set before creation is kept over the default.
        if (!_stateInited)
            SetState(_defaultState);
    }
}
