/*
 * Passes a click on a column tab to the wired sort behaviour after turning the tab's arrow. The
 * arrow's own rotation is the only record of a flip, and ResetArrow clears it.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Trade;

/// <summary>One column tab of the auction.</summary>
public class AuctionTabBehaviour : Behaviour
{
    public const string ArrowName = "arrow";

    [Wired]
    internal AuctionSortBehaviour target = null!;

    public AuctionTabType tabType;

    SceneObject? Arrow => SceneObjectUtils.recursiveChildByName(SceneObject, ArrowName, findInactive: true);

    public bool IsFlipped => Arrow is { } arrow && arrow.Transform.LocalRotation != Quaternion.Identity;

    public void OnClick()
    {
        // The turn is multiplied onto the present rotation, so a click adds half a turn about X.
        if (Arrow is { } arrow)
            arrow.Transform.LocalRotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) * arrow.Transform.LocalRotation;
        target.OnTabClick(tabType);
    }

    public void ResetArrow()
    {
        if (Arrow is { } arrow)
            arrow.Transform.LocalRotation = Quaternion.Identity;
    }
}
