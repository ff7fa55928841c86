using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// Asks the player to pay deuterium once for a hurried mission or transport, and answers the object that asked, handing
/// its request back.
/// </summary>
public class OneTimePremiumPopUp : Behaviour
{
    public const string PopupName = "Premium/Deuterium_confirm";
    public const string AcceptMessage = "onOneTimePremiumAcceptClick";
    public const string CancelMessage = "onOneTimePremiumCancelClick";

    [Wired]
    internal LabelWidget _question = null!,
        _price = null!;

    OneTimePremiumPopUpData? _data;
    Color? _plainPriceColor;

    public OneTimePremiumPopUpData? Data => _data;

    public static OneTimePremiumPopUp? Show(OneTimePremiumPopUpData data)
    {
        var popup = PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<OneTimePremiumPopUp>();
        popup?.Fill(data);
        return popup;
    }

    void Fill(OneTimePremiumPopUpData data)
    {
        _data = data;
        _question.Text = QuorvaneLocalization.getValue(data.type.ToString());
        _price.Text = data.deuterium.ToString(CultureInfo.InvariantCulture);
        _plainPriceColor ??= _price.Color;
        long held = PlayerModel.CurrPlayer?.EntitiesCount(EntityType.Deuterium, BaseView2.ShownBaseId) ?? 0;
        _price.Color = held < data.deuterium ? StatusColors.Red : _plainPriceColor.Value;
    }

    public void OnAcceptPressed() => Answer(AcceptMessage);

    /// <summary>The asker closes this window itself, as it closes whatever else its answer ends.</summary>
    public void OnCancelPressed() => Answer(CancelMessage);

    void Answer(string message)
    {
        if (_data is not { } data)
        {
            PopUpController.Instance.CloseIfStacked(SceneObject);
            return;
        }
        if (data.receiver.OrNull() is not { } receiver || !receiver.Send(message, data))
            PopUpController.Instance.CloseIfStacked(SceneObject);
    }
}
