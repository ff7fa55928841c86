namespace Quorvane.Client.Config;

/// <summary>Which set of store keys an edition uses.</summary>
public enum MobileServicesKeysConfiguration
{
    Vantrel_QA = 0,
    Vantrel_PROD = 1,
}
