using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Hides its object on a base that grants too little access, or belongs to an alien or an ally.</summary>
public class HideOnNotEnoughAccessLevel : Behaviour
{
    public ObtainedAccessLevel RequiredAccessLevel;
    public bool HideOnAlienBase;
    public bool HideOnAllyBase;

    public void UpdateHiding()
    {
        if (this.Exists() && BaseView2.ShownBase is { } shown && BaseView2.ShownPlayer is { } owner)
            SceneObject.SetActive(
                shown.AccessLevel >= RequiredAccessLevel
                    && !(HideOnAlienBase && owner.IsAlien)
                    && !(HideOnAllyBase && owner.IsAlly)
            );
    }

    // The subscription outlasts deactivation, or a hidden object could never show itself again.
    protected override void CreateHook() => BaseView2.OnCurrentIndexBaseChanged += UpdateHiding;

    protected override void FirstFrameHook() => MainLoopInstance.ExecuteAtNextFrame(UpdateHiding);

    protected override void DestroyHook() => BaseView2.OnCurrentIndexBaseChanged -= UpdateHiding;
}
