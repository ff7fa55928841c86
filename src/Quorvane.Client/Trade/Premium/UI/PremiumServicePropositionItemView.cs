/*
 * Presents a service that can be bought and leads to the dialogue that fits its kind. The row's
 * button goes through OnManageClicked to the static ShowProposition, which the premium window and
 * the local rows also call without a proposition row. Local services are handed to popups of their
 * own, a durable global service to a popup that returns an interval, and a one-time global service
 * to a spending confirmation. Both global paths end in Activate, which takes the name from
 * _proposedServiceName.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>A row offering a service with its price; its button, and features that meet a limit, open the purchase dialogue.</summary>
public class PremiumServicePropositionItemView : Behaviour
{
    public const string AtlasName = "PremiumAtlas";
    const string _buyNotDurableConfirmationKey = "PREMIUM_QUESTION_ACTIVATE_FOREVER";

    internal string _serviceName = "";
    PremiumServicesConfig.PremiumServiceConfig? _config;

    [Wired(Optional = true)]
    internal SceneObject? _buyButtonParent;

    [Wired(Optional = true)]
    internal LabelWidget? _titleLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _descriptionLabel;

    [Wired(Optional = true)]
    internal SpriteWidget? _spriteLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _priceLable;

    /// <summary>
    /// Static, because the dialogue callbacks belong to no row and OnNewDurableAnswered is not told
    /// the name. It holds one name at a time, that of the latest proposition.
    /// </summary>
    static readonly SessionLocal<string> _proposedServiceName = new(() => "");

    public string ServiceName => _serviceName;

    /// <summary>
    /// The name must be in the catalogue, since the lookup throws for an unknown key. The wired
    /// labels are optional, and those absent are passed over.
    /// </summary>
    public virtual void Init(string serviceName)
    {
        _serviceName = serviceName;
        var config = _config = PremiumServicesConfig.Instance.Configs[serviceName];
        _titleLabel?.Text = config.GetLocalizedTitle();
        _descriptionLabel?.Text = config.GetLocalizedDescription();
        _spriteLabel?.SpriteName = config.GetLocalizedIcon();
        // A durable service is sold by interval, so its row shows the lowest price after a "from"
        // text; a one-time service has the single Price.
        _priceLable?.Text = config.Durable
            ? $"{QuorvaneLocalization.getValue("PREMIUM_PRICE_FROM")} {config.GetMinimalPrice().ToString(CultureInfo.InvariantCulture)}"
            : config.Price.ToString(CultureInfo.InvariantCulture);
        TutorialControl.SetTutorialControlName(serviceName, _buyButtonParent?.Transform ?? Transform);
    }

    public void OnManageClicked()
    {
        if (_config is not { } config)
            return;
        // These two services need a general to work on. A missing player gives null and is refused
        // just like a player with 0 generals.
        if (
            _serviceName
                is PremiumServicesConfig.AutoEquipMinibotsServiceName
                    or PremiumServicesConfig.AutoEquipShellsServiceName
            && ShownSelection.Player?.GeneralsCount is null or 0
        )
        {
            PopUpController.Instance.showAlertWithMessageKey("PREMIUM_NEEDS_GENERAL");
            return;
        }
        ShowProposition(null, config);
    }

    public static void ShowProposition(string? question, string serviceName)
    {
        _proposedServiceName.Value = serviceName;
        ShowProposition(question, PremiumServicesConfig.Instance.Configs[serviceName]);
    }

    public static void ShowProposition(string? question, PremiumServicesConfig.PremiumServiceConfig config)
    {
        // Local services leave here, so the code below deals with global ones only; their popups
        // receive the question and see to the rest.
        if (!config.IsGlobal)
        {
            if (config.Name == PremiumServicesConfig.AutoEspionageServiceName)
                ManageAutoEspionageAutoExploration.ShowForAutoEspionage(question);
            else if (config.Name == PremiumServicesConfig.AutoExplorationServiceName)
                ManageAutoEspionageAutoExploration.ShowForAutoExploration(question);
            else
                ManageLocalPremiumServicePopup.ShowForLocalService(question, config.Name);
            return;
        }
        // Stored before either dialogue opens, because both answers read the name from here.
        // Callers that pass a config directly have not set it.
        _proposedServiceName.Value = config.Name;
        if (config.Durable)
        {
            ManagePremiumServicePopup.ShowForNewService(OnNewDurableAnswered, question, config.Name);
            return;
        }
        // The question follows the confirmation text with no separator, so any space or line break
        // must be part of it; null adds nothing.
        string text =
            string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue(_buyNotDurableConfirmationKey),
                config.GetLocalizedTitle()
            ) + (question ?? "");
        // Nothing is activated unless the player confirms. A one-time global service has no
        // interval, base or general, hence null and -1, and it is not prolonged.
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    PremiumServicesController.Instance.Activate(
                        _proposedServiceName.Value,
                        null,
                        -1,
                        -1,
                        -1,
                        -1,
                        false,
                        null
                    );
            },
            text,
            config.GetLocalizedIcon(),
            AtlasName,
            config.Price,
            CurrencyType.DEUTERIUM
        );
    }

    /// <summary>
    /// Passes on the interval, target and auto-prolong choice made in the popup; a refusal does
    /// nothing.
    /// </summary>
    static void OnNewDurableAnswered(bool confirmed, string? intervalName, int baseId, int generalId, bool autoprolong)
    {
        if (confirmed)
            PremiumServicesController.Instance.Activate(
                _proposedServiceName.Value,
                intervalName,
                baseId,
                generalId,
                -1,
                -1,
                autoprolong,
                null
            );
    }
}
