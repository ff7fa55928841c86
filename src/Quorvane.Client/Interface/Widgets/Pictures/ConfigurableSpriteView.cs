/*
 * Displays one model at a time in either a texture or a sprite. Show clears the last picture and
 * then chooses between Download, which finishes later in OnPicDownloaded, and ShowSprite, which
 * finishes at once. Both end in ShowFramed, which activates the picture and puts the optional
 * frame around it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a <see cref="ConfigurableSprite"/> in a frame, with a busy indicator while it is downloaded.</summary>
public class ConfigurableSpriteView : Behaviour
{
    [Wired]
    internal SpriteWidget _sprite = null!;

    [Wired]
    internal TextureWidget _texture = null!;

    [Wired]
    internal WaitingArrowWithBlackout _textureDownloadingWaiting = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _maxSizeBackground;

    [Wired(Optional = true)]
    internal Stretch? _frame;
    internal bool _canDownloadAtLowMemory;

    ConfigurableSprite? _model;

    public void Show(string? url, string? spriteName, string? atlasName) =>
        Show(new ConfigurableSprite(spriteName, atlasName, url));

    public void Show(ConfigurableSprite? model)
    {
        // Clear also resets _model, so it has to run before the new model is stored.
        Clear();
        _model = model;
        if (model == null)
            return;

        // When memory is low, a model with an address falls back to its sprite unless
        // _canDownloadAtLowMemory is set.
        if (model.URL.Length > 0 && (!QualityResourcesController.LowOnMemory || _canDownloadAtLowMemory))
            Download(model.URL);
        else
            ShowSprite(model);
    }

    public void Clear()
    {
        _model = null;
        PicturesDownloadManager.RemoveView(_texture);
        _sprite.SceneObject.SetActive(false);
        _texture.SceneObject.SetActive(false);
        _frame?.SceneObject.SetActive(false);
        _textureDownloadingWaiting.Hide();
    }

    public void OnPicDownloaded(WaitingArrowWithBlackout textureDownloadingWaiting, string downloadedURL)
    {
        // Downloads can finish late. If A is requested and then B is shown, A's callback finds B's
        // address in the model and stops; after Clear the model is null, which doesn't match
        // either.
        if (!this.Exists() || _model?.URL != downloadedURL)
            return;

        ShowFramed(_texture);
        textureDownloadingWaiting.Hide();
    }

    void Download(string url)
    {
        _textureDownloadingWaiting.ShowWaiting();
        PicturesDownloadManager.GetPicture(url, _texture, _ => OnPicDownloaded(_textureDownloadingWaiting, url));
    }

    void ShowSprite(ConfigurableSprite model)
    {
        // Under the mobile UI the sprite keeps the atlas it has; otherwise an empty atlas name
        // means the main one.
        if (!AppGlobalVariables.MobileUI)
            _sprite.Atlas = AtlasManager.GetAtlasByName(
                model.AtlasName.Length > 0 ? model.AtlasName : AtlasManager.MainGUIAtlas
            );
        if (model.SpriteName.Length > 0)
            _sprite.SpriteName = model.SpriteName;
        // Without a _maxSizeBackground the sprite isn't resized.
        if (_maxSizeBackground != null)
            AppUtils.AdjustSpriteToMaxSize(_sprite, _maxSizeBackground.Size.X, _maxSizeBackground.Size.Y);
        ShowFramed(_sprite);
    }

    void ShowFramed(Widget picture)
    {
        picture.SceneObject.SetActive(true);
        // The frame gets its container before it is activated, so it doesn't appear around the
        // previous picture.
        _frame?.Container = picture;
        _frame?.SceneObject.SetActive(true);
    }
}
