/*
 * Switches navigation buttons according to whose base is shown: oort and arena need the player's
 * own base or none, hangar only an owner who is not alien.
 */
namespace Quorvane.Client.Base;

/// <summary>Which navigation buttons a visitor of another player's base sees.</summary>
public static class BaseButtonsVisibility
{
    public static bool isShowButtons => BaseView2.ShownPlayer is null || BaseView2.IsCurrPlayerShown;
    public static bool IsAlien => BaseView2.ShownPlayer?.IsAlien ?? false;

    public static void HandleNavigationButtons(
        WidgetListener? oortButton,
        WidgetListener? arenaNavigationButton,
        WidgetListener? hangarNavigationButton,
        WidgetListener? baseNavigationButton
    )
    {
        // Without this button the others stay untouched too, as its object also sends the
        // Reposition message.
        if (oortButton is null)
            return;

        oortButton.SceneObject.SetActive(isShowButtons);
        arenaNavigationButton?.SceneObject.SetActive(isShowButtons);
        hangarNavigationButton?.SceneObject.SetActive(!IsAlien);
        baseNavigationButton?.SceneObject.SetActive(true);
        oortButton.SceneObject.SendUp("Reposition");
    }
}
