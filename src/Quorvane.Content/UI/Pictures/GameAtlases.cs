using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>The atlases of both interfaces. Each offers the whole catalogue, whose sprites are painted when first shown.</summary>
static class GameAtlases
{
    [AssetSource]
    static void Register()
    {
        RegisterAtlas(AtlasManager.MobileAtlasFolder + AtlasManager.MobileAtlas);
        RegisterAtlas(AtlasManager.MobileAtlasFolder + AtlasManager.MobileIconsAtlas);
        foreach (var path in AtlasManager.AtlasPathes)
        {
            RegisterAtlas(path);
            // Painted sprites bring their own pixels, so an atlas's own texture has nothing to hold.
            foreach (var quality in QualityResourcesController.qualityLevels)
                Assets.Register(
                    AtlasManager.GetAtlasTexturePath(path, $"{quality}/{DLC.ResourcesFolderFull}"),
                    () => new Texture(1, 1)
                );
        }
    }

    static void RegisterAtlas(string path) =>
        Assets.Register(
            path,
            () => new Atlas(AtlasManager.TexturePathToTextureName(path)).AddSource(Chrome.Atlas.Find)
        );
}
