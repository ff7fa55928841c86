/*
 * Each value is formatted with the invariant culture, either as one DateTime or, in
 * AGREGATION_TIME, as hours, minutes and seconds. A configured format replaces the built-in one,
 * so its placeholders must suit the mode: only {0} for a moment, {0} to {2} for a duration.
 */
using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a bound moment as a date, a time or both, or its ticks as a duration.</summary>
public class TimeDateLabelObserverBehaviour : BaseDataTypeObserverBehaviour<DateTime>
{
    public enum ShowMode
    {
        TIME,
        DATE,
        TIME_DATE,
        AGREGATION_TIME,
    }

    internal string _format = "";
    internal ShowMode _showMode;

    string Format =>
        _format.Length > 0
            ? _format
            : _showMode switch
            {
                ShowMode.TIME => "{0:HH:mm:ss}",
                ShowMode.DATE => "{0:d/M/yyyy}",
                ShowMode.TIME_DATE => "{0:d/M/yyyy HH:mm:ss}",
                _ => "{0:00}:{1:00}:{2:00}",
            };

    public override void DataHasChanged(string key, DateTime data)
    {
        var span = new TimeSpan(data.Ticks);
        // TotalHours folds the days in: ticks worth 1 day, 2 hours, 3 minutes and 4 seconds give
        // 26:03:04.
        object[] values =
            _showMode == ShowMode.AGREGATION_TIME ? [(int)span.TotalHours, span.Minutes, span.Seconds] : [data];
        WidgetUtils.setText(SceneObject, string.Format(CultureInfo.InvariantCulture, Format, values));
    }
}
