/*
 * UpdateContents must run after buttons are added, since it collects the handlers and gives each
 * this controller. A change of a button's Checked then arrives in OnRadioButtonCheckedChanged, and
 * each change also asks the optional table for a layout, now and once more after a short delay.
 */
namespace Quorvane.Client.Interface;

/// <summary>Keeps at most one of the radio buttons below it checked.</summary>
public class RadioButtonController : Behaviour
{
    const float SecondLayoutDelay = 0.1f;

    [Wired(Optional = true)]
    public TableLayout? tableToReposition;
    public List<RadioButtonHandler> handlers = [];

    public void UpdateContents()
    {
        handlers = SceneObject.GetAllInChildren<RadioButtonHandler>();
        handlers.ForEach(handler => handler.SetController(this));
        Reposition();
    }

    public void Reposition()
    {
        if (tableToReposition is not { } table)
            return;

        table.NeedsReposition = true;
        CallLater(() => table.NeedsReposition = true, SecondLayoutDelay);
    }

    public void OnRadioButtonCheckedChanged(RadioButtonHandler button)
    {
        // An unchecked button changes no other, so the group may end with none checked.
        // SetCheckProgramatically does not report back here, which keeps this from recursing.
        if (button.Checked)
            foreach (var other in handlers.FindAll(handler => handler != button && handler.Exists()))
                other.SetCheckProgramatically(false);
        Reposition();
    }
}
