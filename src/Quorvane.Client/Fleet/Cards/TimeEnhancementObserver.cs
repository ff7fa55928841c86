/*
 * Keeps a label and the sprites below it in step with one timed card: DataHasChanged stores the
 * card and switches the running state, and FrameTick refreshes the text while that state holds.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Shows how long the bound card has left, greyed while its time stands still.</summary>
public class TimeEnhancementObserver : BaseDataTypeObserverBehaviour<DurableCardModel>
{
    static readonly Color Resting = new(0.5f, 0.5f, 0.5f, 1);

    [Wired(Optional = true)]
    internal LabelWidget? _remainingDuration;

    /// <summary>
    /// Starts true, so a first card that is not in use differs from it and gets greyed.
    /// </summary>
    bool _isActive = true;
    DurableCardModel? _enhancement;

    public void enable() => SetRunning(true);

    public void disable() => SetRunning(false);

    public void UpdateRemainingDuration()
    {
        if (_remainingDuration.Exists() && _enhancement is not null)
            _remainingDuration.Text = _enhancement.GetFormatedDelayTime;
    }

    public override void DataHasChanged(string key, DurableCardModel? value)
    {
        _enhancement = value;
        base.DataHasChanged(key, value);
        // Recolours only on a change of state; a null value leaves the colours and the text to
        // stand.
        if (value is not null && value.IsInUse != _isActive)
            SetRunning(value.IsInUse);
        UpdateRemainingDuration();
    }

    protected override void FrameTick()
    {
        base.FrameTick();
        if (_isActive)
            UpdateRemainingDuration();
    }

    void SetRunning(bool running)
    {
        _isActive = running;
        foreach (var sprite in SceneObject.GetAllInChildren<SpriteWidget>())
            sprite.Color = running ? Color.White : Resting;
    }
}
