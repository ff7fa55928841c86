/*
 * Shows one preset and passes saving and loading to the registered ICaptainEquipment, using the
 * general's id and the row's index from the model. Init must come first, since the model supplies
 * both.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>One preset row: its name, a button that saves the general's equipment into it and one that loads it.</summary>
public class PresetItemView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal SceneObject? _existingParent,
        _emptyParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    PresetModel _model;

    public PresetModel Model => _model;

    public void Init(PresetModel model)
    {
        _model = model;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_model.Exists)
            _name?.Text = _model.Name!;
        _existingParent?.SetActive(_model.Exists);
        _emptyParent?.SetActive(!_model.Exists);
    }

    public void SavePreset() =>
        InputStringPopup.Show(
            SavePreset,
            QuorvaneLocalization.getValue("INPUT_PRESET_NAME_PROPOSITION"),
            _model.Name ?? ""
        );

    public void SavePreset(string name)
    {
        // An empty name is dropped without a message, because PresetModel counts a nameless row as
        // empty.
        if (!string.IsNullOrEmpty(name))
            Registered<ICaptainEquipment>.Current.SavePreset(_model.CaptainId, _model.Index, name);
    }

    public void LoadPreset()
    {
        // The arrow, the waiting popup and the silenced alerts last until OnLoadComplete, which
        // must undo all three.
        _waiting?.ShowWaiting();
        WaitingTimerPopup.Show();
        AlertsManager.SetEnabled(false);
        Registered<ICaptainEquipment>.Current.ApplyPreset(_model.CaptainId, _model.Index, OnLoadComplete);
    }

    public void OnLoadComplete(bool success)
    {
        // The row may be gone when the answer comes, hence OrNull.
        _waiting.OrNull()?.Hide();
        WaitingTimerPopup.Hide();
        // Alerts are enabled before the result is checked, so that the failure message is not held
        // back.
        AlertsManager.SetEnabled(true);
        if (!success)
            PopUpController.Instance.showAlertWithMessageKey("PRESET_LOADING_FAILED");
    }
}
