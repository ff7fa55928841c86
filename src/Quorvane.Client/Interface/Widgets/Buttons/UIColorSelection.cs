namespace Quorvane.Client.Interface;

/// <summary>Logs the state of a colour choice's toggle whenever the choice is clicked.</summary>
public class UIColorSelection : Behaviour
{
    [Wired]
    internal UIToggle _toggle = null!;

    public void OnUnicalUIColorSelection(SceneObject section) => DebugLog.Info(_toggle.isChecked.ToString());

    protected override void FirstFrameHook() =>
        ButtonMessage.AddTo(SceneObject, SceneObject, nameof(OnUnicalUIColorSelection));
}
