namespace Quorvane.Client.Interface;

/// <summary>Opens the clicked section of a list and closes the others.</summary>
public class UnicalUIToggleSectionBehaviour1 : Behaviour
{
    internal List<SceneObject> _unicalListSections = [];

    /// <summary>Whether the sections have a toggle, which tells whether they are open.</summary>
    public bool whith_arrow = true;

    public void Add(SceneObject section) => _unicalListSections.Add(section);

    public void OLA(SceneObject section)
    {
        section.Get<ButtonTween>()?.Play(true);
        if (whith_arrow)
            section.Get<UIToggle>()?.isChecked = true;

        foreach (var other in _unicalListSections.Where(other => other != section))
        {
            if (whith_arrow)
                UnicalColorUIToggleSectionBehaviour.CloseIfOpen(other);
            else
                other.OrNull()?.Get<ButtonTween>()?.Play(false);
        }
    }

    protected override void FirstFrameHook()
    {
        foreach (var section in _unicalListSections)
            ButtonMessage.AddTo(section, SceneObject, nameof(OLA));
    }
}
