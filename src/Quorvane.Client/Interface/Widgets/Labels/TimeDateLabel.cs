using System.Globalization;

namespace Quorvane.Client.Interface;

/// <summary>Shows a date, a time, both or a duration in the label on its object, or else a default text.</summary>
public class TimeDateLabel : Behaviour
{
    internal string _defaultText = "";

    /// <summary>Empty for the usual format of the mode.</summary>
    internal string _format = "";
    internal ShowMode _showMode;

    DateTime _date;
    bool _defaultTextSet;

    /// <summary>What is shown of the value; the last takes it as a duration since the calendar's first instant.</summary>
    public enum ShowMode
    {
        TIME,
        DATE,
        TIME_DATE,
        AGREGATION_TIME,
    }

    public DateTime Value
    {
        get => _date;
        set
        {
            if (!_defaultTextSet && (value - _date).Duration() < TimeSpan.FromSeconds(1))
                return;

            (_date, _defaultTextSet) = (value, false);
            UpdateView();
        }
    }

    string Format =>
        _format.Length > 0
            ? _format
            : _showMode switch
            {
                ShowMode.TIME => "{0:HH:mm:ss}",
                ShowMode.DATE => "{0:d/M/yyyy}",
                ShowMode.TIME_DATE => "{0:d/M/yyyy HH:mm:ss}",
                _ => "{0:00}:{1:00}:{2:00}:{3:00}",
            };

    public void SetDefaultText()
    {
        _defaultTextSet = true;
        UpdateView();
    }

    public void UpdateView() => SceneObject.Get<LabelWidget>()?.Text = _defaultTextSet ? _defaultText : FormatValue();

    string FormatValue()
    {
        var span = _date - DateTime.MinValue;
        object[] parts =
            _showMode == ShowMode.AGREGATION_TIME ? [span.Days, span.Hours, span.Minutes, span.Seconds] : [_date];
        return string.Format(CultureInfo.InvariantCulture, Format, parts);
    }
}
