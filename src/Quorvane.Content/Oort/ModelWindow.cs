/*
 * Builds a popup with a viewport and a scrolling description, then gives its view a studio in
 * which the model turns at 20 degrees per second. The window has to exist first, because the
 * studio is stored in its view and hung under its transform.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>The window that turns a map object's close model before the player, beside its name and description.</summary>
static class ModelWindow
{
    const float ModelRadius = 1.2f;

    [Template(PopUpController.MobileUIPath + OortInfoPopUpObserver.PopupName)]
    static SceneObject Template()
    {
        SceneObject window = Window<OortInfoPopUpObserver>(
            view => Title().Bound(".item.title"),
            WindowSize.Dialog,
            view =>
                Column(
                        view._viewport = Viewport().Set(viewport => viewport.Density = 2).Size(472, 300),
                        Scroll(Paragraph().Bound(".item.description").Lines(0)).Height(110).FillWidth()
                    )
                    .Gap(Theme.Margin),
            nameof(OortInfoPopUpObserver.OnClosePressed)
        );
        var view = window.Get<OortInfoPopUpObserver>()!;
        // The shift turns the layer number into a mask with a single bit; layer 3, for example,
        // would give 8.
        view._studio = KitWidgets.Studio(1 << OortInfoPopUpObserver.ModelLayer, ModelRadius, degreesPerSecond: 20);
        view._studio.Transform.SetParent(window.Transform, keepWorldPose: false);
        // Models go under the studio's pivot, so this can be read only after the studio is made.
        view._modelContainer = view._studio._objectPivot;
        return window;
    }
}
