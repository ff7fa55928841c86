/*
 * Reports changes of a text input to the controls model, either when told by OnInputChanged or
 * when FrameTick sees a text that differs from the last one reported.
 */
namespace Quorvane.Client.Quests;

/// <summary>A marked text input, whose changes the tutorial hears.</summary>
public class TutorialInputControl : TutorialControl
{
    InputWidget? _input;
    string _prevText = "";

    public string Value => _input?.Text ?? "";

    internal void OnInputChanged()
    {
        if (IsVisible)
            Report();
    }

    protected override void CreateHook()
    {
        base.CreateHook();
        _input =
            SceneObject.Get<InputWidget>()
            ?? throw new InvalidOperationException(
                $"{SceneObject.Name} has no {nameof(InputWidget)} for its tutorial marker"
            );
        _prevText = Value;
    }

    protected override void FrameTick()
    {
        // Catches a text that was changed without a call to OnInputChanged.
        if (Value != _prevText)
            Report();
    }

    void Report()
    {
        // Stored first, so FrameTick doesn't report the same text again.
        _prevText = Value;
        TutorialControlsModel.Instance.OnInputSubmit(this);
    }
}
