/*
 * Tints a sprite from a slider's value, on each Changed event and also on enabling, so the colour
 * doesn't wait for the first change.
 */
namespace Quorvane.Client.Interface;

/// <summary>Colours a two-position slider switch by its position.</summary>
public class SliderSwithcerColorSwap : Behaviour
{
    [Wired]
    internal SliderWidget _slider = null!;
    internal Color _onColor = Color.White;
    internal Color _offColor = Color.White;

    [Wired]
    internal SpriteWidget _sprite = null!;

    /// <summary>
    /// A value of exactly 0.5 still gives _onColor.
    /// </summary>
    public void SetColor(float val) => _sprite.Color = val > 0.5f ? _offColor : _onColor;

    protected override void CreateHook() => _slider.Changed += SetColor;

    protected override void EnableHook() => SetColor(_slider.Value);
}
