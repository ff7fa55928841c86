/*
 * Holds what the two training popups share: finding the captain, filling the common labels and
 * asking before deuterium changes hands. A subclass sets _lordId first, then calls ShowCaptain and
 * ShowTerms whenever its own data changes.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>What both training popups show of their captain.</summary>
public abstract class TrainingPopup : PopupNoParameters
{
    [Wired(Optional = true)]
    internal SpriteWidget? _lordIcon;

    [Wired(Optional = true)]
    internal CaptainView? _captainView;

    [Wired]
    internal LabelWidget _lordLevel = null!;

    /// <summary>The experience that the training brings.</summary>
    [Wired]
    internal LabelWidget _targetHP = null!;

    [Wired]
    internal LabelWidget _price = null!;

    protected long _lordId;

    protected static TrainingConfig Rules => ConfigLordExperience.Training;
    /// <summary>
    /// Looked up anew at each access, so it follows the model; it is null without a shown player,
    /// and callers have to check it.
    /// </summary>
    protected LordInfo? Captain => BaseView2.ShownPlayer?.GetGeneralById(_lordId, false);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected void ShowCaptain(LordInfo captain)
    {
        _captainView?.SetObservedCaptain(captain);
        _lordIcon?.SpriteName = AtlasManager.GetLordIcon(captain.type);
        _lordLevel.Text = $"{captain.level}";
    }

    protected void ShowTerms(LordInfo captain, int intervals)
    {
        // The experience depends on the captain's level as well as the count, the price on the
        // count alone: 6 intervals at 50 each show "300".
        _targetHP.Text = $"+{Rules.GetTrainingExp(captain.level, intervals)}";
        _price.Text = $"{intervals * Rules.PricePerInterval}";
    }

    /// <summary>Asks about an amount of deuterium; a yes closes this popup and goes on.</summary>
    protected void Confirm(string questionKey, int deuterium, Action proceed) =>
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                // The close comes first because closePopup names no window: after proceed, it
                // could take away a popup that proceed had opened.
                OnClosePressed();
                proceed();
            },
            QuorvaneLocalization.getValue(questionKey),
            deuterium,
            CurrencyType.DEUTERIUM
        );
}
