namespace Quorvane.Client.Interface;

/// <summary>A button of the emoticon panel, which sends its character sequence to a text input.</summary>
public class SmileyButtonMessage : Behaviour
{
    /// <summary>The emoticon's characters, which are also the name of its sprite.</summary>
    internal string _symbolSequence = "";
    internal string _functionName = "";

    [Wired(Optional = true)]
    internal SceneObject? _target;
    internal bool _resetIco;

    public void AddSmiley() => _target.OrNull()?.Send(_functionName, _symbolSequence);

    protected override void FirstFrameHook()
    {
        if (SceneObject.Get<ButtonMessage>() == null)
            ButtonMessage.AddTo(SceneObject, SceneObject, nameof(AddSmiley));
    }

    protected override void FrameTick()
    {
        if (!_resetIco || SceneObject.GetInChildren<SpriteWidget>() is not { } sprite)
            return;

        sprite.SpriteName = _symbolSequence;
        sprite.FitToPicture();
        WidgetTools.FitCollider(SceneObject);
        _resetIco = false;
    }
}
