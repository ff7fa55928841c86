using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>What an entity view shows at one level of detail; pooled by template name.</summary>
public class OortEntityLodView : PoolItemByName
{
    [Copied]
    internal float _scale = 1;

    [Wired(Optional = true)]
    internal Collider? _collider;

    [Wired(Optional = true)]
    internal OortEntityGlowView? _glowViewTemplate;

    /// <summary>Made from the template on the first showing, unless the template places it itself.</summary>
    [Wired(Optional = true)]
    internal OortEntityGlowView? _glowView;

    Action? _onPressed;

    public OortEntityModel? Model { get; private set; }

    public virtual void Show(OortEntityModel? model, Action? onPressed)
    {
        Model = model;
        SceneObject.SetActive(true);
        if (_collider != null)
            _collider.Enabled = true;
        Transform.LocalScale = Vector3.One * _scale;
        _onPressed = onPressed;
        if (_glowView == null && _glowViewTemplate != null)
        {
            _glowView = _glowViewTemplate.Copy(Transform);
            _glowView.Transform.ResetLocalPose();
            _glowView.SceneObject.SetActive(true);
        }
        if (model != null)
            _glowView?.Show(model);
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void UpdateSettings() { }

    /// <summary>The scene view calls this when the pointer is released over the view's collider.</summary>
    public void OnPressed() => _onPressed?.Invoke();
}
