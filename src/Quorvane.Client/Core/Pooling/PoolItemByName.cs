namespace Quorvane.Client.Core;

/// <summary>A pooled item that stands in for any other copy of a template of the same name.</summary>
public class PoolItemByName : PoolItem
{
    string? _itemName;

    public string PoolItemName => _itemName ??= TemplateNameOf(SceneObject);

    public override bool EqualsTo(PoolItem? item) =>
        item is PoolItemByName other && other.Exists() && other.PoolItemName == PoolItemName;

    public override void Activate()
    {
        SceneObject.SetActive(true);
        base.Activate();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        SceneObject.SetActive(false);
        if (Transform.Parent == null)
            DebugLog.Info("error");
    }

    internal static string TemplateNameOf(SceneObject copy) => copy.Name.Replace("(Clone)", "");
}
