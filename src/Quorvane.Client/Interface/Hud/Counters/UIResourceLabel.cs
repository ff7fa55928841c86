/*
 * Shows a number and colours its border, but the two are set separately: changing the value
 * doesn't re-evaluate isEnough, so the caller has to compare the amounts and set both.
 */
namespace Quorvane.Client.Interface;

/// <summary>An amount in a border whose colour tells whether it suffices.</summary>
public class UIResourceLabel : Behaviour
{
    static readonly Color _enoughColor = new(0, 0.78f, 1);
    static readonly Color _notEnoughColor = Color.Red;

    [Wired]
    internal SpriteWidget _border = null!;

    [Wired]
    internal LabelWidget _label = null!;

    [Copied]
    bool _isEnough;

    public bool isEnough
    {
        get => _isEnough;
        set
        {
            _isEnough = value;
            _border.Color = value ? _enoughColor : _notEnoughColor;
        }
    }

    public int value
    {
        set => _label.Text = $"{value}";
    }
}
