using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>What the captain window is handed about a general: whose he is, and whether a profile opened it.</summary>
public class GeneralPopUpData(LordInfo lordInfo, string ownerName, bool isOpenFromProfile, PlayerType playerType)
{
    public readonly LordInfo LordInfo = lordInfo;
    public readonly string OwnerName = Registered<IRelations>.Current.GetLocalizedUsername(ownerName, playerType);
    public readonly bool IsOpenFromProfile = isOpenFromProfile;
    public readonly PlayerType playerType = playerType;
}
