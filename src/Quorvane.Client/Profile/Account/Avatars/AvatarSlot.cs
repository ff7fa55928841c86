using Quorvane.Client.Domain;

namespace Quorvane.Client.Profile;

/// <summary>One avatar on a page of the paged chooser: its picture and the check that says it is the chosen one.</summary>
public class AvatarSlot : Behaviour
{
    [Wired]
    internal TextureWidget _renderer = null!;

    [Wired]
    internal ToggleWidget _checkBox = null!;

    AvatarInfo? _info;

    AvatarPage? _parent;

    public AvatarInfo? Info => _info;

    public ToggleWidget CheckBox => _checkBox;

    public void Build(AvatarInfo info, AvatarPage parent)
    {
        (_info, _parent) = (info, parent);
        if (info.texture != null)
        {
            _renderer.Texture = info.texture;
            return;
        }
        PlayerShortInfoManager.GetAvatarTextureById(
            info.guid,
            _renderer,
            success =>
            {
                if (success && this.Exists())
                    info.texture = _renderer.Texture;
            }
        );
    }

    /// <summary>The check reports on its first frame and whenever another slot unchecks it; only a check chooses.</summary>
    public void OnSlotClick(bool isChecked)
    {
        if (isChecked && _info != null)
            _parent?.ChooseAvatar(_info);
    }
}
