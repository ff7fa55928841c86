namespace Quorvane.Client.Interface;

/// <summary>One button of a radio group; a click on the checked one unchecks it.</summary>
public class RadioButtonHandler : Behaviour
{
    [Wired(Optional = true)]
    internal RadioButtonController? _controller;

    [Wired(Optional = true)]
    internal SceneObject? _onChangedTarget;
    internal string _onChangedFunctionName = "";
    internal bool _checked;
    internal bool _receiveOnClick = true;

    public bool Checked
    {
        get => _checked;
        set
        {
            _checked = value;
            _controller?.OnRadioButtonCheckedChanged(this);
        }
    }

    public void OnClick()
    {
        if (_receiveOnClick)
            Checked = !Checked;
    }

    public void SetController(RadioButtonController controller) => _controller = controller;

    /// <summary>Tells the change target instead of the group, and is deaf to any click that the target raises.</summary>
    public void SetCheckProgramatically(bool val)
    {
        if (val != _checked && _onChangedTarget != null)
        {
            _receiveOnClick = false;
            _onChangedTarget.Send(_onChangedFunctionName, SceneObject);
            _receiveOnClick = true;
        }

        _checked = val;
    }
}
