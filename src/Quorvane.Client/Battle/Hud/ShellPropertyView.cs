namespace Quorvane.Client.Battle;

/// <summary>One row of a shell's properties, buffed for a general or a starbase; a press shows where its buffs come from.</summary>
public class ShellPropertyView : Behaviour
{
    [Wired]
    internal LabelWidget _value = null!;

    internal WeaponVisualizationConfig.ShellProperty _property;
    EntityType _shell;
    long _baseId,
        _lordOrStarbaseId,
        _playerId;
    bool _isStarbase;
    List<Buff>? _customBuffs;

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
        (_shell, _property, _baseId, _lordOrStarbaseId, _isStarbase, _playerId, _customBuffs) = (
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

    public void OnClick() =>
        WeaponVisualizationConfig.ShowPropertyBuffablesPopup(
            _shell,
            _property,
            _baseId,
            _lordOrStarbaseId,
            _isStarbase,
            _playerId,
            _customBuffs
        );
}
