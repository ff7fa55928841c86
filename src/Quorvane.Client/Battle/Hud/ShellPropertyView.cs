using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>One row of a shell's properties, buffed for a general or a starbase; a press shows where its buffs come from.</summary>
public class ShellPropertyView : Behaviour
{
    [Wired]
    internal LabelWidget _value = null!;

    internal WeaponVisualizationConfig.ShellProperty _property;

    /// <summary>Opens the sources of the shown figure's buffs, for the carrier it was worked out for.</summary>
    Action? _showSources;

    public void Show(
        EntityType shell,
        WeaponVisualizationConfig.ShellProperty property,
        long baseId,
        long lordOrStarbaseId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    )
    {
        _property = property;
        _showSources = () =>
            WeaponVisualizationConfig.ShowPropertyBuffablesPopup(
                shell,
                property,
                baseId,
                lordOrStarbaseId,
                isStarbase,
                playerId,
                customBuffs
            );
        string text = WeaponVisualizationConfig.GetWeaponProperty(
            shell,
            property,
            baseId,
            lordOrStarbaseId,
            isStarbase,
            playerId,
            customBuffs
        );
        SceneObject.SetActive(text.Length > 0);
        _value.Text = text;
    }

    public void OnClick() => _showSources?.Invoke();
}
