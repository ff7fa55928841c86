/*
 * Holds a bonus's name, type and value, set directly or read from server data, and formats the
 * value for display.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>A science's bonus as a line to show.</summary>
public class ScienceBuff(string name, float buffValue, string type)
{
    public string type = type;
    public string name = name;
    public float buffValue = buffValue;
    public bool isActive = true;

    public ScienceBuff()
        : this("", 0, "") { }

    /// <summary>
    /// Data without an isActive field counts as active.
    /// </summary>
    public ScienceBuff(CommandData data)
        : this(data.GetString("namePredicate"), data.GetFloat("amplifierValue"), data.GetString("type")) =>
        isActive = data.GetBool("isActive", true);

    /// <summary>
    /// The invariant culture keeps the format the same in every locale: 12.34 is written as 12.3
    /// after its sign.
    /// </summary>
    public string getBuffValue =>
        isActive
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1:N1}", StringUtils.signByValue(buffValue), buffValue)
            : QuorvaneLocalization.getValue("SCIENCE_DOES_NOT_WORK");
}
