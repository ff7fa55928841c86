using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Closes the other sections of a list when one is clicked; its owner adds them before each showing.</summary>
public class UnicalColorUIToggleSectionBehaviour : BaseBehaviour
{
    internal List<SceneObject> _unicalListSections = [];

    public override void Init()
    {
        base.Init();
        foreach (var section in _unicalListSections)
            ButtonMessage.AddTo(section, SceneObject, nameof(onUnicalSectionClick));
    }

    public override void Dealloc()
    {
        Clear();
        base.Dealloc();
    }

    public void Add(SceneObject section) => _unicalListSections.Add(section);

    public void Clear() => _unicalListSections.Clear();

    public void onUnicalSectionClick(SceneObject section)
    {
        foreach (var other in _unicalListSections.Where(other => other != section))
            CloseIfOpen(other);
    }

    internal static void CloseIfOpen(SceneObject section)
    {
        if (section.OrNull()?.Get<UIToggle>() is not { isChecked: true } toggle)
            return;
        toggle.isChecked = false;
        section.Get<ButtonTween>()?.Play(false);
    }
}
