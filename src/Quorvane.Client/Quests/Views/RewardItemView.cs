/*
 * Fills one reward or price cell from an entity and an amount, setting its optional parts on each
 * call so that the cell can be filled again for another entity.
 */
namespace Quorvane.Client.Quests;

/// <summary>One item of a reward or a price: its picture and its amount.</summary>
public class RewardItemView : Behaviour
{
    [Wired]
    internal LabelWidget _countLabel = null!;

    [Wired]
    internal SpriteWidget _picture = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponCategory;

    [Wired(Optional = true)]
    internal SceneObject? _surpriseBack;

    public void ShowEnumerableReward(EntityType entity, int amount)
    {
        _countLabel.Text = $"{amount}";
        AtlasManager.SetEntityIcon(_picture, entity);
        bool isShell = Entity.EntityTypeToCategory(entity) == EntityCategory.Shell;
        // Switched both ways, so a cell that showed a shell before drops this mark for another
        // entity.
        _weaponCategory?.SceneObject.SetActive(isShell);
        if (isShell)
            _weaponCategory?.SpriteName = AtlasManager.GetWeaponBubblePicName(entity);
        _surpriseBack?.SetActive(entity == EntityType.Surprise);
    }

    public void OnClick() => NotYet.Open("Item information");
}
