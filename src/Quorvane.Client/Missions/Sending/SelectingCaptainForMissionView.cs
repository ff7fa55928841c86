/*
 * Shows one general as a selectable entry and keeps the id, choice and microchips that it was last
 * given. SetObservedCaptain fills the entry and can be called again to show another general, while
 * UpdateSelection and UpdateMicrochips change one aspect each. The press handlers go through
 * UpdateSelection, so the flag and the two marker objects stay in step.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Missions;

/// <summary>One general of the send-generals window: chosen or not for the mission, with the microchips it will eat.</summary>
public class SelectingCaptainForMissionView : Behaviour
{
    [Wired]
    internal CaptainView _captainTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _selectedParent,
        _notSelectedParent;

    [Wired(Optional = true)]
    internal LabelWidget? _microchips;

    /// <summary>
    /// Set by the first SetObservedCaptain, so that the template's mission layout and hidden owner
    /// are prepared once and not for each general shown.
    /// </summary>
    bool _captainShown;

    /// <summary>
    /// Stays -1 until a general has been set.
    /// </summary>
    public long CaptainId { get; private set; } = -1;
    public bool IsSelected { get; private set; }
    public int Consumption { get; private set; }

    public void SetObservedCaptain(long id, bool selected, int microchips)
    {
        CaptainId = id;
        if (!_captainShown)
        {
            _captainShown = true;
            _captainTemplate.SetForMission();
            _captainTemplate.HideOwner();
        }
        _captainTemplate.SetObservedCaptain(PlayerModel.CurrPlayer?.GetGeneralById(id));
        UpdateSelection(selected);
        UpdateMicrochips(microchips);
    }

    public void UpdateSelection(bool selected)
    {
        IsSelected = selected;
        _selectedParent?.SetActive(selected);
        _notSelectedParent?.SetActive(!selected);
    }

    public void UpdateMicrochips(int microchips)
    {
        Consumption = microchips;
        _microchips?.Text = microchips.ToString(CultureInfo.InvariantCulture);
    }

    public void OnSelectPressed() => UpdateSelection(true);

    public void OnDisSelectPressed() => UpdateSelection(false);
}
