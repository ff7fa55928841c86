/*
 * Keeps the auction settings: two are read once into fixed fields, while those named by
 * AuctionConfigProperty stay raw in a dictionary that can be changed and are converted on reading.
 */
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The settings of the tritium auction.</summary>
public class AuctionConfigInfo : BaseDataConfigInfo
{
    public const string StoreKey = "Auction config info";

    readonly Dictionary<AuctionConfigProperty, object?> _properties;

    public AuctionConfigInfo(CommandData data)
    {
        // Keys that name no AuctionConfigProperty member are skipped without an error.
        _properties = MemberNames
            .Known<AuctionConfigProperty>(data.GetKeys())
            .ToDictionary(property => property, property => data.GetRawValue(property.ToString(), null));
        bidStepMinRatioInPercentage = data.GetInt("bidStepMinRatioInPercentage");
        lotGenerationTimeInterval = data.GetLong("lotGenerationTimeInterval");
    }

    public string type => StoreKey;
    public int bidStepMinRatioInPercentage { get; }
    public long lotGenerationTimeInterval { get; }

    public int StartPricePeUnit
    {
        get => GetProperty<int>(AuctionConfigProperty.LOT_TRITIUM_START_PRICE_PER_UNIT);
        set => SetProperty(AuctionConfigProperty.LOT_TRITIUM_START_PRICE_PER_UNIT, value);
    }

    public override object key => type;

    public bool ContainsProperty(AuctionConfigProperty property) => _properties.ContainsKey(property);

    /// <summary>
    /// Converts on every call, so a stored long 5 comes back as int 5. A property that was not in
    /// the document throws KeyNotFoundException; ask ContainsProperty first.
    /// </summary>
    public T GetProperty<T>(AuctionConfigProperty property) =>
        (T)Convert.ChangeType(_properties[property], typeof(T), CultureInfo.InvariantCulture)!;

    /// <summary>
    /// Adds the property if it was absent.
    /// </summary>
    public void SetProperty<T>(AuctionConfigProperty property, T value) => _properties[property] = value;
}
