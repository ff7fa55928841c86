using System.Globalization;

namespace Quorvane.Client.Arena;

/// <summary>A lobby player's name and the level of the general he brings.</summary>
public class UIUserData : Behaviour
{
    [Wired]
    internal LabelWidget _labelName = null!;

    [Wired]
    internal LabelWidget _labelLevel = null!;

    public BattleLobbyPlayerModel? userData { get; set; }

    public void Set(BattleLobbyPlayerModel userData)
    {
        ArgumentNullException.ThrowIfNull(userData);
        this.userData = userData;
        _labelName.Text = userData.UserName;
        _labelLevel.Text = userData.Level.ToString(CultureInfo.InvariantCulture);
    }
}
