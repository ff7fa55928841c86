using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Counts down to a bound server time, and switches its label off when that has come.</summary>
public class CountDownLabelObserverBehaviour : BaseDataTypeObserverBehaviour<long>
{
    LabelWidget? _label;
    long _endsAt;

    public override void Init()
    {
        base.Init();
        _label = SceneObject.Get<LabelWidget>();
    }

    public override void DataHasChanged(string key, long data) => _endsAt = data;

    protected override void FrameTick()
    {
        var remaining = _endsAt - AppGlobalVariables.ServerTick;
        _label?.Enabled = remaining > 0;
        if (remaining > 0)
            _label?.Text = DateUtils.GetLocalizedDaysWithTime(TimeSpan.FromMilliseconds(remaining));
    }
}
