/*
 * Binds one map entity to a set of optional widgets and redraws them whenever the model or the map
 * selection reports a change. Show swaps the model and its subscription, and UpdateView then
 * chooses between the asteroid panel, the explorable panel and plain text. EnableHook and
 * DisableHook tie the subscriptions to the time the view is enabled. ShowDetails keeps at most one
 * registered details window in a session-wide slot, which that window empties when it is disabled.
 * The button handlers move the map selection or camera and open or close popups.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// One entity of the map, as a row of the selected-objects list and as the details window: an asteroid through the
/// asteroid panel, an explorable or explored radar object through the explorable view, anything else by its text.
/// </summary>
public class OortEntityUIView : Behaviour, IObserver
{
    public const string DetailsPopupName = "OortCloud/OortEntityDetailsPopup";

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _titleOrName,
        _otherObjectDescription;

    [Wired(Optional = true)]
    internal OortAsteroidUIView? _asteroidView;

    [Wired(Optional = true)]
    internal OortExplorableUIView? _explorableView;

    [Wired(Optional = true)]
    internal SceneObject? _otherObjectParent,
        _captureEmptyButtonParent,
        _selectionParent,
        _showModelButtonParent;

    [Wired(Optional = true)]
    internal ScrollView? _otherObjectDescriptionDraggable;

    OortEntityModel? _model;
    OortModel2? _observable;
    /// <summary>
    /// Filled by ShowDetails and emptied in DisableHook by the window itself, so a non-null value
    /// means later requests reuse that window.
    /// </summary>
    static readonly SessionLocal<OortEntityUIView?> _openedDetailsWindow = new();

    public OortEntityModel? Model => _model;

    public static OortEntityModel? OpenedWindowModel => _openedDetailsWindow.Value.OrNull()?._model;

    protected override void EnableHook()
    {
        // The model is still null if the view is enabled before Show; in that case Show does the
        // subscribing.
        _model?.AddObserver(this);
        if (_selectionParent != null)
        {
            // The instance is kept in a field so that DisableHook detaches from the same object it
            // attached to, whatever Instance returns by then.
            _observable = OortModel2.Instance;
            _observable?.AddSelectedHexObserver(this);
            _observable?.AddSelectedItemInHexObserver(this);
        }
    }

    protected override void DisableHook()
    {
        _model?.RemoveObserver(this);
        _observable?.RemoveSelectedHexObserver(this);
        _observable?.RemoveSelectedItemInHexObserver(this);
        _observable = null;
        // List rows run this hook too, so the slot is cleared only by the view that occupies it.
        if (_openedDetailsWindow.Value == this)
            _openedDetailsWindow.Value = null;
    }

    public void UpdateData(IObservable data) => UpdateView();

    public void Show(OortEntityModel? model)
    {
        // The old model must be released before the field is overwritten, or it would go on
        // notifying this view. While inactive, nothing is subscribed here because EnableHook does
        // it later, and doing both would register the view twice.
        if (SceneObject.IsActiveInScene)
            _model?.RemoveObserver(this);
        _model = model;
        if (SceneObject.IsActiveInScene)
            _model?.AddObserver(this);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_model is null)
            return;
        // An asteroid that fails the owner name test is drawn by the else branch as plain text,
        // and that is where its capture button appears.
        if (_model is OortAsteroidModel { OwnerName: not "" } asteroid)
        {
            SetText(_title, asteroid.BaseModel?.name ?? "");
            SetText(_titleOrName, asteroid.OwnerName);
            if (_asteroidView != null)
            {
                _asteroidView.SceneObject.SetActive(true);
                _asteroidView.UpdateView(asteroid);
            }
            _explorableView?.SceneObject.SetActive(false);
            _otherObjectParent?.SetActive(false);
        }
        else
        {
            SetText(_title, _model.Title);
            SetText(_titleOrName, _model.Title);
            _asteroidView?.SceneObject.SetActive(false);
            if (_model is OortExplorableModel or OortExploredEntity)
            {
                if (_explorableView != null)
                {
                    _explorableView.SceneObject.SetActive(true);
                    // The cast relies on both types tested above deriving from
                    // OortRadarAnchoredModel; a type added to that test must do so as well.
                    _explorableView.UpdateView((OortRadarAnchoredModel)_model);
                }
                _otherObjectParent?.SetActive(false);
            }
            else
            {
                _explorableView?.SceneObject.SetActive(false);
                _otherObjectParent?.SetActive(true);
                SetText(_otherObjectDescription, _model.Description);
                // Deferred by a frame so that the scroll reset comes after the new text is set.
                // The scroll view is looked up again when the callback runs, as it may be gone by
                // then.
                MainLoopInstance.ExecuteAtNextFrame(() => _otherObjectDescriptionDraggable.OrNull()?.ResetPosition());
                _captureEmptyButtonParent?.SetActive(_model is OortAsteroidModel);
            }
        }
        if (_ico != null)
            _ico.SpriteName = _model.Ico;
        _showModelButtonParent?.SetActive(OortInfoPopUpObserver.CanShow(_model));
        UpdateSelection();
    }

    /// <summary>
    /// Without a selection marker this does nothing, which is why EnableHook follows the map
    /// selection only when the marker is wired.
    /// </summary>
    void UpdateSelection() =>
        _selectionParent?.SetActive(_model != null && Equals(OortModel2.Instance?.SelectedItemInHex, _model));

    static void SetText(LabelWidget? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>Opens or refreshes the details window of an entity, or closes it for none.</summary>
    public static void ShowDetails(OortEntityModel? model)
    {
        var opened = _openedDetailsWindow.Value.OrNull();
        if (model != null && opened != null)
            opened.Show(model);
        else if (model != null)
            GameController.WaitForPopupsInitedAndCall(() =>
            {
                // The callback may run later than the request, so the slot is checked again. If
                // two requests wait together, the first to run opens the window and the second
                // ends here, leaving the first model on display.
                if (_openedDetailsWindow.Value.OrNull() != null)
                    return;
                var window = PopUpController.Instance.showPopUp(DetailsPopupName)?.GetInChildren<OortEntityUIView>();
                if (window == null)
                    return;
                _openedDetailsWindow.Value = window;
                window.Show(model);
            });
        else if (opened != null)
            PopUpController.Instance.closeAllPopups();
    }

    public void OnHeaderClick()
    {
        var map = OortView2.Instance.OrNull();
        if (map?.GetView(_model) is { } view)
        {
            // An index of -1 means the object has no place in a hex; the selection is then left
            // alone, but the details still open.
            OortView2.GetHexIndAndIndInHexByObj(view, out int hexInd, out int indInHex);
            if (hexInd != -1 && indInHex != -1)
                map.SetSelectedItemInHex(indInHex);
            ShowDetails(_model);
        }
        else
            map?.SetCameraState(OortCameraController.DistanceState.Oort);
    }

    public void OnClosePressed()
    {
        var map = OortView2.Instance.OrNull();
        // An entity within the selected radar sends the map back to the shown base at radar
        // distance; otherwise, or with no base view, the camera goes out to the whole cloud.
        if (OortView2.SelectedRadarContains(_model) && map?.ShownBaseView is { } own)
            map.SetSelectedObject(own, OortCameraController.DistanceState.Radar);
        else
            map?.SetCameraState(OortCameraController.DistanceState.Oort);
        PopUpController.Instance.closePopup();
    }

    public void OnShowModelPressed() => OortInfoPopUpObserver.Show(_model);

    public void OnCaptureEmptyPressed()
    {
        // Without a base record there is no target to hand to the mission window, so the press
        // does nothing.
        if (_model is OortAsteroidModel { BaseModel: { } record })
            Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
                MissionType.CAPTURE_EMPTY_ASTEROID,
                BaseView2.ShownBaseId,
                record
            );
    }
}
