/*
 * Puts the whole line into the name, as building title and number, and leaves the value empty.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>A bonus line that names a building and a number.</summary>
public class ScienceBuildingBuffInfo(string name, int value) : BuffInfo(name, value)
{
    public override string getBuffValue => "";

    /// <summary>
    /// N0 groups thousands and drops decimals, so 1500 reads 1,500.
    /// </summary>
    public override string getLocalizedName =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1:N0}",
            QuorvaneLocalization.getFormat("CURRENTBUILDING_{0}_TITLE", name),
            buffValue
        );
}
