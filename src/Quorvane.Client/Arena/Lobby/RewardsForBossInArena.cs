using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>The badge of what a boss pays: one resource with its amount.</summary>
public class RewardsForBossInArena : Behaviour
{
    [Wired]
    internal LabelWidget _rewardsCount = null!;

    [Wired]
    internal SpriteWidget _bossRewards = null!;

    /// <summary>A reward of several kinds has no single amount, and shows the figures that say so.</summary>
    public void SetReward(EntityContainer container)
    {
        SceneObject.SetActive(true);
        _rewardsCount.Text = container.ReturnQuantityIfOneKey().ToString(CultureInfo.InvariantCulture);
        var type = container.ReturnQuantityTypeIfOneKey();
        _bossRewards.Atlas = AtlasManager.GetEntityAtlas(type);
        _bossRewards.SpriteName = AtlasManager.GetEntityPicName(type);
    }
}
