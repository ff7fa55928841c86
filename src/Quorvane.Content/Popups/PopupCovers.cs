/*
 * Supplies the scene pieces around a popup by template path. The template methods build an object
 * when called, and DefineBackCovers hands the BackCover builder itself to Assets instead of a
 * finished cover. Both popup effects go through Sparks and differ in colour alone.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>What darkens the screen behind a popup, and the shutter and sparks of the opening animation.</summary>
static class PopupCovers
{
    [AssetSource]
    static void DefineBackCovers()
    {
        // Mobile and desktop paths share one builder, so a change to BackCover shows in both
        // interfaces.
        Assets.RegisterTemplate(PopUpController.MobileUIPath + "BackCover", BackCover);
        Assets.RegisterTemplate(PopUpController.DesktopUIPath + "BackCover", BackCover);
    }

    static SceneObject BackCover() => Stack(Backdrop()).Named("BackCover").With<WidgetPanel>();

    /// <summary>For a window outside the stack, as the <see cref="collider_disable.Darker"/>.</summary>
    [Template("PopUps/Darker")]
    static SceneObject Darker() => Backdrop(Theme.Space).With<DarkerControl>();

    [Template("PopUps/Close")]
    static SceneObject Shutter() => Stack(Sprite(Chrome.Window).Size(WindowSize.Dialog.Width)).Named("Shutter");

    [Template("PopUps/OpenPopupEffect")]
    static SceneObject OpenEffect() => Sparks(Theme.Accent);

    [Template("PopUps/ClosePopupEffect")]
    static SceneObject CloseEffect() => Sparks(Theme.Action);

    /// <summary>
    /// With a rate of 0, no loop and a burst of 48, the effect is a single puff; as it does not
    /// play when enabled, its user has to start it.
    /// </summary>
    static SceneObject Sparks(Color color)
    {
        var effect = new SceneObject("Popup sparks");
        var sparks = effect.AddSparks(Vector3.Zero, reach: 60);
        (sparks.PlaysWhenEnabled, sparks.Loops, sparks.Rate, sparks.Burst) = (false, false, 0, 48);
        (sparks.Area, sparks.AreaIsBox) = (new Vector3(WindowSize.Dialog.Width / 2, 4, 0), true);
        (sparks.Spread, sparks.Acceleration, sparks.Color) = (180, Vector3.Zero, color);
        WidgetTools.SetLayer(effect, Theme.Layer);
        return effect;
    }
}
