/*
 * Adds ShowAsteroids to ElementSelectionPopup, so that it is called like a static method of that
 * popup; it opens the popup with the given bases and hands onResponse on to it.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The chooser of one of the player's asteroids, which the asteroid panel opens.</summary>
public static class AsteroidChooser
{
    extension(ElementSelectionPopup)
    {
        public static void ShowAsteroids(
            IReadOnlyList<DiplomacyBaseInfo> bases,
            int selectedInd,
            Action<int>? onResponse
        )
        {
            ElementSelectionPopup.Show(
                "General/ChooseAsteroidPopup",
                null,
                null,
                null,
                null,
                [.. bases],
                selectedInd,
                onResponse,
                null,
                true,
                ElementSelectionPopup.InterfaceAtlas
            );
            // The popup opens even with a single base, and the alert follows; an empty list raises
            // no alert.
            if (bases.Count == 1)
                PopUpController.Instance.showAlertWithMessageKey("GAME_ASTEROIDS_PANEL_EMPTY_DESCRIPTION");
        }
    }
}
