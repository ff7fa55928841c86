/*
 * A delivered value becomes a sprite name through ConvertValue and is looked up in the atlas; if
 * neither the full nor the plain name is found, the whole object is deactivated. _lacksSprite
 * records that the observer hid itself, which makes DisableHook keep the binding and lets
 * DataChanged wake the object for a later value. DestroyHook does the unbinding that DisableHook
 * may have skipped.
 */
namespace Quorvane.Client.Interface;

/// <summary>Shows the sprite that its value names, and hides its object while the atlas has no such sprite.</summary>
public class SpriteObserverBehaviour : DataObserverBehaviour
{
    /// <summary>A name with this ending shows the plain sprite, pulsing.</summary>
    const string SpecialMark = "_special";

    internal bool _makePixelPerfect;
    internal float _scaleFactor = 1;
    internal string _format = "";
    SpriteWidget? _sprObserver;
    ColorTween? _specialTweener;
    bool _lacksSprite;

    /// <summary>
    /// A format of a single character counts as none.
    /// </summary>
    protected bool HasFormat => _format.Length > 1;

    public override void Init()
    {
        _sprObserver = SceneObject.Get<SpriteWidget>();
        base.Init();
    }

    public override void DataChanged(string key, object? data)
    {
        var wasHidden = _lacksSprite;
        base.DataChanged(key, data);
        // Goes on only if the object had hidden itself before this delivery and is still inactive
        // after it.
        if (!wasHidden || !SceneObject.Exists() || SceneObject.IsActive)
            return;
        (_lacksSprite, IsDataChanged) = (false, true);
        // Both flags are set before this, so code that runs on activation already sees changed
        // data and no lacking sprite.
        SceneObject.SetActive(true);
    }

    public override void DataHasChanged(string key, object? data)
    {
        if (_sprObserver == null)
            return;
        var spriteName = data == null ? "" : ConvertValue(data);
        _sprObserver.Enabled = spriteName.Length > 0;
        if (spriteName.Length == 0)
            return;

        // "coin_special" gives the plain name "coin"; a name without the mark stays whole, so the
        // two names are equal and nothing pulses.
        var plainName = spriteName.Split(SpecialMark)[0];
        _lacksSprite = (_sprObserver.Atlas?.Find(spriteName) ?? _sprObserver.Atlas?.Find(plainName)) == null;
        // _lacksSprite must be set by now, because deactivating the object can lead to
        // DisableHook, which reads it.
        SceneObject.SetActive(!_lacksSprite);
        if (!_lacksSprite)
            Show(_sprObserver, plainName, isSpecial: plainName != spriteName);
        if (_makePixelPerfect)
            makePixelPerfect();
    }

    public override string ConvertValue(object value) => HasFormat ? string.Format(_format, value) : $"{value}";

    public virtual void makePixelPerfect()
    {
        _sprObserver?.FitToPicture();
        Transform.LocalScale *= _scaleFactor;
    }

    // Having hidden itself, it stays bound: the next value may have a sprite again.
    protected override void DisableHook()
    {
        if (!_lacksSprite)
            base.DisableHook();
    }

    protected override void DestroyHook() => base.DisableHook();

    void Show(SpriteWidget sprite, string spriteName, bool isSpecial)
    {
        sprite.SpriteName = spriteName;
        if (_specialTweener != null)
            (_specialTweener.Enabled, sprite.Color) = (false, Color.White);
        if (!isSpecial)
            return;

        // Only a tween added here is kept in _specialTweener, and that is the one Show stops,
        // resetting the colour to white.
        var pulse = SceneObject.Get<ColorTween>();
        pulse ??= _specialTweener = SceneObject.Add<ColorTween>(tween =>
            (tween.Repeat, tween.To) = (TweenRepeat.PingPong, Color.Magenta)
        );
        pulse.Enabled = true;
    }
}
