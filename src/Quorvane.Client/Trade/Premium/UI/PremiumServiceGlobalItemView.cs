/*
 * Extends the activated row with a label of owned count against the limit, set again after each
 * Init and UpdateView of the base row.
 */
using System.Globalization;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>A row of the Global tab, with how many of a one-time service the player owns.</summary>
public class PremiumServiceGlobalItemView : PremiumServiceActivatedItemView
{
    [Wired(Optional = true)]
    internal LabelWidget? _boughtCount;

    public override void Init(PremiumService service)
    {
        base.Init(service);
        UpdateCount();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        UpdateCount();
    }

    void UpdateCount()
    {
        if (_service is not { } service || _boughtCount == null)
            return;
        int max = service.Config.MaxQuantity;
        // A limit of 1 hides the label, as a count would add nothing; with 2 owned of at most 3 it
        // reads "2/3".
        _boughtCount.SceneObject.SetActive(max != 1);
        _boughtCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            BaseModel.PremiumServices!.GetServices(service.Name).Count,
            max
        );
    }
}
