using System.Globalization;

namespace Quorvane.Client.Interface;

/// <summary>Shows a bound amount as a share of a maximum on a slider, and writes the moved amount back.</summary>
public class SliderDataObserverBehaviour : WriteBackObserver
{
    /// <summary>Where the reference's record keeps the maximum. Without it the slider only shows the value.</summary>
    internal string _sourceDataEventName = "";

    [Wired(Optional = true)]
    internal SliderWidget? _slider;
    internal bool _dataIsLong;
    float _shownPosition;

    public long sourceData
    {
        get
        {
            if (Record == null)
                return 0;
            try
            {
                var maximum =
                    GetObjectByKey(Record, _sourceDataEventName.WithoutLeadingDot())
                    ?? throw new MissingMemberException(_sourceDataEventName);
                return _dataIsLong ? (long)maximum : (int)maximum;
            }
            catch (Exception failure)
            {
                LogFailure(failure);
                return 0;
            }
        }
    }

    SliderWidget? Slider => _slider ??= SceneObject.Get<SliderWidget>();
    bool HasMaximum => _sourceDataEventName.Length > 0 && _dataReference != null;

    public override void DataHasChanged(string key, object? data)
    {
        if (Slider is not { } slider)
            return;
        var maximum = HasMaximum ? sourceData : 1;
        slider.Changed -= onSliderValueChange;
        slider.Value = maximum == 0 ? 0 : Convert.ToSingle(data, CultureInfo.InvariantCulture) / maximum;
        slider.Changed += onSliderValueChange;
        _shownPosition = slider.Value;
    }

    public void onSliderValueChange(float position)
    {
        // A slider also reports on its first frame, when the player has not moved it.
        if (!HasMaximum || Record is not { } record || position == _shownPosition)
            return;
        _shownPosition = position;
        Write(record, Key, (int)Math.Round((double)sourceData * position));
        DeliverThroughReference(record);
    }

    protected override void EnableHook()
    {
        Slider?.Changed += onSliderValueChange;
        base.EnableHook();
    }

    protected override void DisableHook()
    {
        Slider?.Changed -= onSliderValueChange;
        base.DisableHook();
    }
}
