/*
 * Draws one tile of the avatar choice from the model given to Show. A click changes nothing here:
 * it goes up to the ChangeAvatarView among the parents, which then sets Selected on the tiles it
 * shows.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>One avatar of the choice: its picture, the badge of its set, and whether it is selected.</summary>
public class AvailableAvatarItemView : Behaviour
{
    [Wired]
    internal TextureWidget _avatar = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _avatarWaiting;

    [Wired]
    internal SceneObject _selectedParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _regularParent;

    [Wired(Optional = true)]
    internal SceneObject? _premiumParent;

    [Wired(Optional = true)]
    internal SceneObject? _customParent;

    AvailableAvatarModel? _model;
    bool _selected;

    public AvailableAvatarModel? Model => _model;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            _selectedParent.SetActive(value);
        }
    }

    public void Show(AvailableAvatarModel model, bool selected)
    {
        _model = model;
        // A model has one type, so at most one badge is lit; a layout that lacks a badge object
        // simply shows none for that type.
        _regularParent?.SetActive(model.Type == AvailableAvatarModel.Types.Regular);
        _premiumParent?.SetActive(model.Type == AvailableAvatarModel.Types.Premium);
        _customParent?.SetActive(model.Type == AvailableAvatarModel.Types.Custom);
        // The arrow goes up before the request, so that even an immediate answer finds it to hide.
        // The answer hides it whatever outcome it reports.
        _avatarWaiting?.ShowWaiting();
        PlayerShortInfoManager.GetAvatarTextureById(model.Id, _avatar, _ => _avatarWaiting?.Hide());
        Selected = selected;
    }

    public void OnClick() => SceneObject.GetInParents<ChangeAvatarView>()?.OnItemClick(this);
}
