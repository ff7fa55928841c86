namespace Quorvane.Client.Interface;

/// <summary>
/// The windows that one feature opens from another's, for a player's name: the feature that owns a window registers
/// how it opens at start-up, so the one that opens it needn't know it.
/// </summary>
public interface IFeatureWindows
{
    /// <summary>The player search under the title; a chosen name goes to the callback.</summary>
    void SearchPlayer(string title, Action<string> onChosen);

    /// <summary>A new letter to the player.</summary>
    void WriteTo(string name);

    /// <summary>The missions window.</summary>
    void ShowMissions();

    /// <summary>The sending of an attack on the player's bases.</summary>
    void ShowAttackOn(string name);
}
