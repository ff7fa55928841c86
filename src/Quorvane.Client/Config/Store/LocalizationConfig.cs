using Quorvane.Client.Core;

namespace Quorvane.Client.Config;

/// <summary>A file of texts; building it merges them into the table of its language.</summary>
public class LocalizationConfig : BaseJsonConfigInfo
{
    public LocalizationConfig() { }

    public LocalizationConfig(ConfigAssetStruct assetStruct, string jsonData)
        : base(assetStruct, jsonData) =>
        QuorvaneLocalization.addLanguage(assetStruct.Language, jsonData, assetStruct.ConfigName, "");
}
