namespace Quorvane.Client.Interface;

/// <summary>Keeps its section in the accordion above it for as long as the section is shown.</summary>
public class UnicalSectionBehaviour : Behaviour
{
    UnicalUIToggleSectionBehaviour? _table;

    public bool IsInited { get; private set; }

    protected override void FirstFrameHook()
    {
        _table = SceneObject.GetInParents<UnicalUIToggleSectionBehaviour>();
        IsInited = true;
        EnableHook();
    }

    protected override void EnableHook() => _table?.AddSection(SceneObject);

    protected override void DisableHook() => _table?.RemoveSection(SceneObject);
}
