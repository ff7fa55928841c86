namespace Quorvane.Client.Domain;

/// <summary>The fixed kinds of service that the older premium requests know.</summary>
public enum PremiumServiceType
{
    PREMIUM_ACCOUNT,
    ACCELERATE_SCIENCE,
    INCREASING_COMMON_CONTACT_LIST_MAX_SIZE,
    INCREASING_IGNORE_CONTACT_LIST_MAX_SIZE,
    INCREASING_AUTO_PURCHASE_SLOTS_LIMIT,
    AUTO_EXPLORATION,
    AUTO_ESPIONAGE,
}
