/*
 * Ties the texture of one atlas to the widgets that draw from it. When memory is managed, Retain
 * adds a widget and loads the texture, and Release unloads it once the last widget has gone;
 * otherwise both do nothing and the texture is set through UpdateTextureQuality or preloading. The
 * loading itself is left to DLC, which is asked by the texture's short name.
 */
using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>An atlas of the desktop interface, whose texture can be kept only while widgets draw from it.</summary>
public class ManagedAtlas
{
    static readonly SessionLocal<List<string>> _restoredAtlasesHeld = new(() => []);
    static List<string> _restoredAtlases => _restoredAtlasesHeld.Value;

    readonly string _texturePath;
    readonly string _textureName;
    /// <summary>
    /// A list and not a set: a widget that retains twice has to release twice before it stops
    /// counting.
    /// </summary>
    readonly List<Widget> _senders = [];
    readonly bool _manageAtlas;

    public ManagedAtlas(Atlas atlas, string texturePath, bool manageAtlas)
    {
        Atlas = atlas;
        _texturePath = texturePath;
        _textureName = AtlasManager.TexturePathToTextureName(texturePath);
        _manageAtlas = manageAtlas;
        if (manageAtlas)
            UnloadTexture();
    }

    public Atlas Atlas { get; }

    public bool IsTexturePreloaded => DLC.IsAvailable(_textureName);

    public bool IsTexturePreloading => DLC.IsPreloading(_textureName);

    public float PreloadingProgress => DLC.GetAssetPreloadingProgress(_textureName);

    public bool IsCached => DLC.IsAssetBundleCached(_textureName);

    public static bool GetAtlasRestored(string name) => _restoredAtlases.Contains(name);

    public static void SetAtlasRestored(string name) => _restoredAtlases.Add(name);

    public void Retain(Widget sender)
    {
        if (!_manageAtlas)
            return;

        _senders.Add(sender);
        sender.IsHidden = false;
        SetTextureToMaterial();
    }

    public void Release(Widget sender)
    {
        // Remove is false for a widget that never retained the atlas, so a stray release cannot
        // unload the texture.
        if (_manageAtlas && _senders.Remove(sender) && _senders.Count == 0)
            UnloadTexture();
    }

    public void SetTextureToMaterial()
    {
        Atlas.SpriteMaterial.Texture = DLC.Load<Texture>(_texturePath, _textureName);
        // The texture may arrive only after widgets have retained the atlas, so all of them are
        // shown again here.
        if (Atlas.SpriteMaterial.Texture != null)
            _senders.ForEach(sender => sender.IsHidden = false);
    }

    public void UnloadTexture()
    {
        if (Atlas.SpriteMaterial.Texture is { } texture)
            Assets.Unload(texture);
        Atlas.SpriteMaterial.Texture = null;
    }

    public IEnumerator PreloadingTextureAndSettingIt()
    {
        if (DLC.Preload(_textureName, isExternalBundle: false) is { } preloading)
            yield return preloading;

        // With no widget waiting, a managed texture is dropped again after the preload; otherwise
        // it goes onto the material.
        if (_manageAtlas && _senders.Count == 0)
            UnloadTexture();
        else
            SetTextureToMaterial();
    }

    public void UpdateTextureQuality()
    {
        // The old texture is let go before the new one is loaded, so the two need not be held
        // together.
        UnloadTexture();
        var quality = QualityResourcesController.GetCurrResourceQuality();
        Atlas.SpriteMaterial.Texture = Assets.Load<Texture>($"{quality}/{DLC.ResourcesFolderFull}/{_texturePath}");
    }
}
