using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// The model window of a map object: its close model turning in a viewport, with its name and description, opened from
/// the object's details.
/// </summary>
public class OortInfoPopUpObserver : BaseRecursiveDataTypeObserverBehaviour<OortInfoPopData>
{
    public const string PopupName = "OortCloud/OortInfoPopup";

    /// <summary>The layer that only the window's own camera films, so the model shows nowhere else.</summary>
    public const int ModelLayer = 14;

    [Wired]
    internal Transform _modelContainer = null!;

    [Wired]
    internal CameraViewport _viewport = null!;

    /// <summary>The turning stage below the window whose camera films the model container.</summary>
    [Wired]
    internal RenderObjectCamera _studio = null!;

    /// <summary>
    /// Whether the map has a close model for the entity, which the details then offer to show. Only rocks: a trade
    /// station or a nebula is drawn in levels of detail that a camera's distance picks, and would stand empty here.
    /// </summary>
    public static bool CanShow(OortEntityModel? entity) =>
        entity is OortAsteroidModel
        && OortController
            .Instance.OrNull()
            ?.starMapController?.HasZoomedModel(SectorEntity.GetSectorEntityForOortEntityModel(entity)) == true;

    /// <summary>Opens the window on the entity's close model; nothing when the map has none for it.</summary>
    public static void Show(OortEntityModel? entity)
    {
        if (entity == null || OortController.Instance.OrNull()?.starMapController is not { } starMap)
            return;
        var item = SectorEntity.GetSectorEntityForOortEntityModel(entity);
        if (starMap.zoomedTemplateByItem(item) is not { } model)
            return;
        // The map keeps a close model hidden until it is inspected.
        model.SceneObject.SetActive(true);
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<OortInfoPopUpObserver>() is not { } window)
        {
            model.SceneObject.Destroy();
            return;
        }
        window.DataChanged(window.Key, new OortInfoPopData(model, window._studio.Camera, item));
    }

    public override void DataHasChanged(string key, OortInfoPopData? data)
    {
        base.DataHasChanged(key, data);
        SetValueToListener(data, SceneObject);
        if (data?.model is not { } model)
            return;
        model.SetParent(_modelContainer, keepWorldPose: false);
        model.LocalPosition = Vector3.Zero;
        model.LocalScale = Vector3.One;
        model.SetLayerRecursively(ModelLayer);
        _viewport.Source = data.camera;
    }

    protected override void DisableHook()
    {
        base.DisableHook();
        SceneObjectUtils.deleteChilds(_modelContainer);
        GetData?.model = null;
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
