/*
 * Holds the names of a picture, with null turned into an empty string, and puts it into widgets
 * given by the caller. Show hides everything first, then either requests the download or shows the
 * sprite.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A picture that the server names, by a web address or by an atlas and a sprite.</summary>
public class ConfigurableSprite(string? spriteName, string? atlasName, string? url)
{
    public string SpriteName { get; } = spriteName ?? "";

    public string AtlasName { get; } = atlasName ?? "";

    public string URL { get; } = url ?? "";

    public static void OnPicDownloaded(WaitingArrowWithBlackout? textureDownloadingWaiting) =>
        textureDownloadingWaiting?.Hide();

    public void Show(SpriteWidget? sprite, TextureWidget? texture, WaitingArrowWithBlackout? textureDownloadingWaiting)
    {
        textureDownloadingWaiting?.Hide();
        sprite?.SceneObject.SetActive(false);
        texture?.SceneObject.SetActive(false);
        // At quality index 0 a web picture isn't requested, and the sprite is shown in its place.
        if (URL.Length > 0 && QualityResourcesController.GetCurrResourceQualityInd() != 0)
        {
            textureDownloadingWaiting?.ShowWaiting();
            PicturesDownloadManager.GetPicture(URL, texture, _ => OnPicDownloaded(textureDownloadingWaiting));
        }
        else if (sprite != null)
            ShowSprite(sprite);
    }

    void ShowSprite(SpriteWidget sprite)
    {
        // An atlas that isn't found leaves the sprite's present one, and an empty sprite name
        // likewise keeps its present picture.
        if (AtlasName.Length > 0)
            sprite.Atlas = AtlasManager.GetAtlasByName(AtlasName) ?? sprite.Atlas;
        if (SpriteName.Length > 0)
            sprite.SpriteName = SpriteName;
        sprite.SceneObject.SetActive(true);
    }
}
