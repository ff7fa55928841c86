/*
 * Shows an asteroid near the camera by filling its labels, scaling its rock and hanging a starbase
 * view under it. Show does all of this from the model and its base record, and UpdateSettings
 * simply runs it again. The starbase view is borrowed from the pool or copied, and RemoveStarbase
 * gives it back or destroys it. Each frame UpdateScale fits the rock to the camera's distance.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>An asteroid up close: its rock at a constant size on screen, its labels and its starbase.</summary>
public class OortAsteroidLodView : OortEntityLodView
{
    const float SmallestScale = 0.05f;

    [Wired(Optional = true)]
    internal MapLabel? _playerName,
        _asteroidName,
        _coo;

    [Wired(Optional = true)]
    internal Transform? _scaleParent;

    [Copied]
    internal float _screenSize = 5;

    [Wired(Optional = true)]
    internal SceneObject? _disableParent;

    [Wired(Optional = true)]
    internal Transform? _starbaseParent;

    OortEntityLodView? _starbaseView;
    /// <summary>
    /// Kept so that UpdateSettings can call Show again with the same handler.
    /// </summary>
    Action? _pressed;

    public override void Show(OortEntityModel? model, Action? onPressed)
    {
        base.Show(model, onPressed);
        _pressed = onPressed;
        UpdateScale();
        AppUtils.Assert(model is OortAsteroidModel, "OortAsteroidLodView received not OortAsteroidModel to show");
        if (model is not OortAsteroidModel asteroid)
            return;

        var record = asteroid.BaseModel;
        ShowLabel(_asteroidName, record?.name ?? "", SettingsEnum.OortShowAsteroidNames);
        ShowLabel(_playerName, asteroid.OwnerName, SettingsEnum.OortShowLordsNames);
        ShowLabel(_coo, asteroid.Place?.ToFormattedString() ?? "", SettingsEnum.OortShowCoo);

        if (_starbaseParent == null || record?.starBase is not { } starbase)
            return;
        var template = OortView2
            .Instance.OrNull()
            ?.GetStarbaseTemplate(
                asteroid.Type == OortEntityType.ALIEN_ASTEROID,
                starbase.type == EntityType.StarbasePremium,
                starbase.cannonCount
            );
        // Show can run repeatedly on one view, so the former starbase has to go before its field
        // is overwritten, or it would stay in the scene with nothing to remove it.
        RemoveStarbase();
        if (template?.GetLodTemplate(0) is not { } lod || OortView2.PoolIsGone)
            return;
        _starbaseView = OortView2.UsePool ? Pool.Instance.Pop(lod) : lod.Copy();
        _starbaseView.Transform.SetParent(_starbaseParent, keepWorldPose: false);
        // A view from the pool may still carry the pose of its last use.
        _starbaseView.Transform.ResetLocalPose();
        _starbaseView.Show(model, null);
    }

    static void ShowLabel(MapLabel? label, string text, SettingsEnum setting)
    {
        if (label == null)
            return;
        label.Text = text;
        // An empty text hides the label even when its setting is on.
        label.SceneObject.SetActive(SettingsController.GetSetting(setting) && text.Length > 0);
    }

    public override void Hide()
    {
        base.Hide();
        RemoveStarbase();
    }

    public override void UpdateSettings() => Show(Model, _pressed);

    void RemoveStarbase()
    {
        if (_starbaseView is not { } shown)
            return;
        // A view goes back to the pool only while the pool is in use and alive and no scene change
        // is under way.
        if (!OortView2.UsePool || Scene.IsSceneChanging || OortView2.PoolIsGone)
            shown.SceneObject.Destroy();
        else
            Pool.Instance.Push(shown);
        _starbaseView = null;
    }

    protected override void FrameTick() => UpdateScale();

    /// <summary>The rock grows with its depth in front of the camera, so that it keeps its size on screen.</summary>
    void UpdateScale()
    {
        if (_scaleParent == null || Camera.Main is not { } camera)
            return;
        // Depth is measured along the camera's forward axis, not as straight distance, since
        // perspective shrinks things by that depth. At a screen size of 5, depth 2 gives scale 10;
        // a point behind the camera has negative depth and gets the smallest scale, 0.05.
        float depth = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        _scaleParent.LocalScale = Vector3.One * MathF.Max(SmallestScale, depth * _screenSize);
    }
}
