/*
 * Shows one general as a selectable row for a premium service. Init stores the general and the
 * service name, which the inherited service lookup needs, and passes the click callback to the
 * base class. The base class calls back into the lookup and the refresh here, so the row redraws
 * when its service changes.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>A captain as a target of a general's service.</summary>
public class SelectableGeneralViewForPremium : SelectableItemViewForPremium
{
    LordInfo? _general;

    [Wired(Optional = true)]
    internal SpriteWidget? _generalIcon;

    [Wired(Optional = true)]
    internal SpriteWidget? _generalShipIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _generalName;

    [Wired(Optional = true)]
    internal LabelWidget? _generalLevel;

    public long GeneralId => _general?.Id ?? -1;

    public void Init(LordInfo general, string serviceName, Action<SelectableItemViewForPremium> onClick)
    {
        (_general, _serviceName) = (general, serviceName);
        // UpdateService redraws only if the service found differs from the current one, so a
        // general without a service still needs the UpdateView call below.
        UpdateService();
        InitSelection(onClick);
        UpdateView();
        TutorialControl.SetTutorialControlName(general.Index.ToString(CultureInfo.InvariantCulture), Transform);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (_general == null)
            return;
        _generalIcon?.SpriteName = AtlasManager.GetLordIconFullHeight(_general.type);
        _generalName?.Text = _general.name;
        _generalLevel?.Text = _general.level.ToString(CultureInfo.InvariantCulture);
    }

    protected override DurablePremiumService? GetServiceForItem() =>
        BaseModel.PremiumServices?.GetServiceForGeneral(_serviceName, GeneralId);
}
