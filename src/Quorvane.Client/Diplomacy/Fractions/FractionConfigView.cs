namespace Quorvane.Client.Diplomacy;

/// <summary>A fraction's emblem and name.</summary>
public class FractionConfigView : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal LabelWidget? _nameLabel;

    public void Show(string name)
    {
        var fraction = FractionsConfig.Instance.Fractions[name];
        _icon?.SpriteName = fraction.Icon;
        _nameLabel?.Text = fraction.LocalizedName;
    }
}
