/*
 * Checks an amount of a resource against a base, then hands the result to UpdateRequirement for
 * display.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>An amount of one resource that a base has to have.</summary>
public class ResourceRequirementView : RequirementView
{
    [Wired(Optional = true)]
    internal SpriteWidget? _resourceIco;

    public void UpdateResourceRequirement(EntityType resource, long amount, long baseId)
    {
        ShowIcon(resource);
        // A base that is not found or not under full control counts as fulfilled. For an owned
        // base, 3,000,000,000 exceeds int.MaxValue and is unfulfilled before the cast could
        // overflow. An amount of zero hides the line.
        var fulfilled =
            ShownSelection.Player?.GetBaseModel(baseId) is not { FullControl: true } owned
            || (amount <= int.MaxValue && owned.EnoughResources(resource, (int)amount));
        UpdateRequirement($"{amount}", fulfilled, amount > 0);
    }

    void ShowIcon(EntityType resource)
    {
        if (_resourceIco == null)
            return;

        _resourceIco.Atlas = AtlasManager.GetEntityAtlas(resource);
        _resourceIco.SpriteName = AtlasManager.GetEntityPicName(resource);
        _resourceIco.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(_resourceIco, 34, 30);
    }
}
