namespace Quorvane.Client.Config;

/// <summary>The optional settings of the auction, named as their keys in its document.</summary>
public enum AuctionConfigProperty
{
    BID_STEP_MIN_RATIO = 0,
    OPENED_LOTS_MAX_NUMBER = 1,
    LOT_GENERATION_TIME_INTERVAL = 2,
    LOT_MIN_TRITIUM_SIZE = 3,
    LOT_MAX_TRITIUM_SIZE = 4,
    LOT_TRITIUM_START_PRICE_PER_UNIT = 5,
    LOT_INITIAL_OPEN_TIME_INTERVAL = 6,
    LOT_CHECK_EXTENSION_TIME_INTERVAL = 7,
    LOT_ADDITIONAL_OPEN_TIME_INTERVAL = 8,
    TRITIUM_BASKET_MAX_SIZE = 9,
    TRITIUM_BASKET_ALLOCATION_RATIO = 10,
}
