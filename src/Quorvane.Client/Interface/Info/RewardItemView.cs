/*
 * Fills one tile with a reward of some kind and opens the matching window when it is pressed. Each
 * Show method starts with Remember, which replaces all that was kept of the former reward, then
 * sets the picture and label and switches the optional marks. OnClick works only from the
 * remembered fields. A tile can therefore be reused by simply calling another Show method.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>One item of a reward or a price, of any kind: its picture, its amount or name, and its information.</summary>
public class RewardItemView : Behaviour
{
    const string AwardsAtlas = "AwardsAtlas";
    const string SpecialSuffix = "_special";

    [Wired]
    internal LabelWidget _countLabel = null!;

    [Wired]
    internal SpriteWidget _picture = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponCategory;

    [Wired(Optional = true)]
    internal SceneObject? _questCardFrame;

    [Wired(Optional = true)]
    internal SceneObject? _surpriseBack;

    Kind _kind = Kind.Other;
    EntityType _entity = EntityType.None;
    int _count;
    /// <summary>
    /// Its meaning depends on the kind: a card's, award's or service's name, or a BaseType as text
    /// for an asteroid. It is empty for countable and other rewards.
    /// </summary>
    string _name = "";
    CardModel? _card;

    /// <summary>What the item shows, and so what pressing it opens.</summary>
    public enum Kind
    {
        Countable,
        Card,
        Achievement,
        PremiumService,
        Asteroid,
        Other,
    }

    public Kind Shown => _kind;
    public EntityType Entity => _entity;
    public string Label => _countLabel.Text;

    public void ShowEnumerableReward(EntityType entity, int amount)
    {
        Remember(Kind.Countable, entity, amount, "");
        _countLabel.Text = $"{amount}";
        AtlasManager.SetEntityIcon(_picture, entity);
        // The full name is needed because this class has a property called Entity, which hides the
        // type of that name.
        bool isShell = Quorvane.Client.Domain.Entity.EntityTypeToCategory(entity) == EntityCategory.Shell;
        _weaponCategory?.SceneObject.SetActive(isShell);
        if (isShell)
            _weaponCategory?.SpriteName = AtlasManager.GetWeaponBubblePicName(entity);
        _questCardFrame?.SetActive(false);
        _surpriseBack?.SetActive(entity == EntityType.Surprise);
    }

    public void ShowIdentifiableReward(CardModel card)
    {
        Remember(Kind.Card, card.EnhancementCardType, 1, card.name);
        // Has to come after Remember, which sets the card to null.
        _card = card;
        _countLabel.Text = Registered<ICardLots>.Current.GetLocalizedName(card.EnhancementCardType, card.name);
        string sprite = AtlasManager.GetIdentifyableEntityPicName(card.EnhancementCardType, card.name);
        int special = sprite.IndexOf(SpecialSuffix, StringComparison.Ordinal);
        _picture.Atlas = AtlasManager.GetEntityAtlas(card.EnhancementCardType);
        // Cuts the name at the suffix, dropping whatever follows it: "abc_special" has the suffix
        // at index 3 and becomes "abc". A name without it gives -1 and is used whole.
        _picture.SpriteName = special >= 0 ? sprite[..special] : sprite;
        _weaponCategory?.SceneObject.SetActive(false);
        _questCardFrame?.SetActive(card.EnhancementCardType == EntityType.QuestCard);
        _surpriseBack?.SetActive(card.EnhancementCardType == EntityType.Surprise);
    }

    public void ShowAchievment(string name)
    {
        Remember(Kind.Achievement, EntityType.None, 1, name);
        // Falls back to the default atlas when the awards atlas can't be found.
        _picture.Atlas = AtlasManager.GetAtlasByName(AwardsAtlas) ?? AtlasManager.GetDefaultAtlas();
        _picture.SpriteName = QuorvaneLocalization.getFormat("PROFILE_AWARD_{0}_icon", name);
        _countLabel.Text = QuorvaneLocalization.getFormat("PROFILE_AWARD_{0}_name", name);
        HideMarks();
    }

    public void ShowPremiumService(string name, long durationInMiliSec, bool showDuration)
    {
        Remember(Kind.PremiumService, EntityType.PremiumService, 1, name);
        // A service without a configuration still gets a tile, with an empty sprite name and its
        // raw name as the title.
        var service = PremiumServicesConfig.Instance.Configs.GetValueOrDefault(name);
        _picture.Atlas = AtlasManager.GetEntityAtlas(EntityType.PremiumService);
        _picture.SpriteName = service?.GetLocalizedIcon() ?? "";
        string title = service?.GetLocalizedTitle() ?? name;
        _countLabel.Text = showDuration ? $"{title}\n{DurationText(durationInMiliSec)}" : title;
        HideMarks();
    }

    public void ShowAsteroidReward(BaseType baseType)
    {
        Remember(Kind.Asteroid, EntityType.Asteroid, 1, $"{baseType}");
        _picture.Atlas = AtlasManager.GetEntityAtlas(EntityType.Asteroid);
        _picture.SpriteName = AtlasManager.GetBaseIconPicName(baseType);
        // Reads the _name that Remember has just stored, so the order of these lines matters.
        _countLabel.Text = QuorvaneLocalization.getFormat("Asteroids_{0}_title", _name);
        HideMarks();
    }

    public void ShowOtherReward(string text, string spriteName)
    {
        Remember(Kind.Other, EntityType.None, 0, "");
        _countLabel.Text = text;
        _picture.Atlas = AtlasManager.GetDefaultAtlas();
        _picture.SpriteName = spriteName;
        HideMarks();
    }

    /// <summary>Days plain, then hours, minutes and seconds of two digits.</summary>
    public static string DurationText(long milliseconds)
    {
        // Negative durations count as zero. For example, 93,784,000 ms is 1 day, 2 hours, 3
        // minutes and 4 seconds, and gives "1:02:03:04".
        var span = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        return string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{(int)span.TotalDays}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}"
        );
    }

    public void OnClick()
    {
        var windows = Registered<IFeatureWindows>.Current;
        // Premium services and other rewards have no case here, so pressing them does nothing.
        switch (_kind)
        {
            case Kind.Card when _card != null:
                windows.ShowCardInfo(_card);
                break;
            case Kind.Achievement:
                windows.ShowAward(_name);
                break;
            case Kind.Asteroid:
                // Turns the text stored by ShowAsteroidReward back into a BaseType. Text that
                // doesn't parse opens nothing.
                if (Enum.TryParse<BaseType>(_name, ignoreCase: true, out var baseType))
                    windows.ShowAsteroidPreview(baseType);
                break;
            case Kind.Countable:
                windows.ShowAmountInfo(_entity, _count);
                break;
        }
    }

    /// <summary>
    /// Sets all five fields together, so that nothing of an earlier reward, such as its card, can
    /// reach OnClick.
    /// </summary>
    void Remember(Kind kind, EntityType entity, int count, string name) =>
        (_kind, _entity, _count, _name, _card) = (kind, entity, count, name, null);

    /// <summary>
    /// For the kinds that use none of the marks. It clears what a countable reward or a card may
    /// have left on.
    /// </summary>
    void HideMarks()
    {
        _weaponCategory?.SceneObject.SetActive(false);
        _questCardFrame?.SetActive(false);
        _surpriseBack?.SetActive(false);
    }
}
