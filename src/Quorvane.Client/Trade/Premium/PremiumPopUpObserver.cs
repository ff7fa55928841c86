using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The older premium purchase popup's observer, which hands its offer down to the views below it.</summary>
public class PremiumPopUpObserver : BaseRecursiveDataTypeObserverBehaviour<PremiumPopUpData>
{
    /// <summary>The popup's answer: a purchase goes through the premium services window, so the older request only says so.</summary>
    public void onBuyPremiumAccountClick(
        bool confirmed,
        string intervalName,
        int baseId,
        int generalId,
        bool autoprolong
    )
    {
        if (confirmed)
            PremiumServiceOld.instance.buyPremiumAccount(
                GetData?.PremiumServiceName,
                intervalName,
                baseId,
                generalId,
                autoprolong
            );
    }
}
