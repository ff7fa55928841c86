/*
 * Keeps two count badges, for aggressions and for union offers, in step with the diplomacy
 * service. While enabled it listens to the service's change event, and each change rewrites both
 * counts, shows a badge only when its count is above zero and lays the table out again.
 */
using System.Globalization;

namespace Quorvane.Client.Diplomacy;

/// <summary>Badges that count the aggressions against the player and the pending offers of unions.</summary>
public class DiplomacyAlertBehaviour : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _alliancesCountLabel,
        _agressionsCountLabel;

    [Wired(Optional = true)]
    internal SceneObject? _alliancesAlertParent,
        _agressionAlertParent;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    public void OnDiplomacyChange(DiplomacyChangedReason reason)
    {
        if (DiplomacyService.instance is { agressions: { } agressions } diplomacy)
        {
            // A badge is switched only together with its label, so one whose label isn't wired
            // stays hidden after enabling.
            if (_agressionsCountLabel != null)
            {
                _agressionsCountLabel.Text = agressions.Count.ToString(CultureInfo.InvariantCulture);
                _agressionAlertParent?.SetActive(agressions.Count > 0);
            }
            if (_alliancesCountLabel != null)
            {
                _alliancesCountLabel.Text = diplomacy.unionOffers.Count.ToString(CultureInfo.InvariantCulture);
                _alliancesAlertParent?.SetActive(diplomacy.unionOffers.Count > 0);
            }
        }
        _table?.Reposition();
    }

    protected override void EnableHook()
    {
        // Both badges start hidden because the refresh below leaves them untouched while the
        // service has no aggressions list.
        _alliancesAlertParent?.SetActive(false);
        _agressionAlertParent?.SetActive(false);
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
        OnDiplomacyChange(DiplomacyChangedReason.Other);
    }

    protected override void DisableHook() => DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
}
