/*
 * Fills one row of the result window from a BattleResultPlayerModel. BattleResultView calls Show
 * for each participant's row and for the player's own summary row; Show keeps the model so that a
 * later press on the shells can open their full list. Every widget is optional, and the part of
 * the row whose widget is missing is skipped. ShowWho picks the picture and the name by the kind
 * of participant, and its checks depend on their order.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Battle;

/// <summary>One participant's row of a battle's results: who he is, his kills, deaths, shells, damage, experience and prize.</summary>
public class BattleResultPlayerView : Behaviour
{
    /// <summary>
    /// A factor this close to one counts as one, so 1.005 shows the plain number.
    /// </summary>
    const float ExperienceFactorTolerance = 0.01f;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal LabelWidget? _kills;

    [Wired(Optional = true)]
    internal LabelWidget? _deaths;

    [Wired(Optional = true)]
    internal LabelWidget? _spentShells;

    [Wired(Optional = true)]
    internal LabelWidget? _damageReceived;

    [Wired(Optional = true)]
    internal LabelWidget? _damageDealt;

    [Wired(Optional = true)]
    internal LabelWidget? _trophies;

    [Wired(Optional = true)]
    internal LabelWidget? _experience;

    [Wired(Optional = true)]
    internal SceneObject? _rewardsParent;

    [Wired(Optional = true)]
    internal ProductInfoView? _rewardTemplate;

    [Wired(Optional = true)]
    internal SceneObject? _noRewards;

    [Wired(Optional = true)]
    internal SceneObject? _alphaMark;

    [Wired(Optional = true)]
    internal SceneObject? _betaMark;

    /// <summary>
    /// Kept between calls, so that a second Show adjusts the existing prize views to the new count.
    /// </summary>
    readonly List<ProductInfoView> _rewards = [];
    BattleResultPlayerModel? _player;

    public void Show(BattleResultPlayerModel player)
    {
        _player = player;
        // ShowWho writes to both widgets without checking them, so it runs only when both are
        // there.
        if (_avatar != null && _name != null)
            ShowWho(player);
        _kills?.Text = Number(player.Frags);
        _deaths?.Text = Number(player.DeathCount);
        // Moves, shields and bazooka shots are left out of the total: 7 bazooka shots and 2 of
        // another shell show as 2.
        _spentShells?.Text = Number(
            player
                .SpentShells.Where(pair => pair.Key is not (EntityType.Move or EntityType.Shield or EntityType.Bazooka))
                .Sum(pair => pair.Value)
        );
        _damageReceived?.Text = Number(player.DamageReceived);
        _damageDealt?.Text = Number(player.DamageDealed);
        _trophies?.Text = Number(player.SurprisesPicked);
        _experience?.Text = ExperienceText(player.AddedExp, player.ExpFactor);
        // Entries of zero or less are dropped first, so a reward holding nothing but zeros counts
        // as no reward and turns on the _noRewards object below.
        var prizes = player.Reward.Quantities.Where(pair => pair.Value > 0).ToList();
        if (_rewardsParent != null && _rewardTemplate != null)
        {
            // The template is only the pattern for the prize views, so it is hidden itself.
            _rewardTemplate.SceneObject.SetActive(false);
            // The list must hold a view for each prize before the loop below indexes it.
            AppUtils.AdjustViewsCount(_rewards, _rewardsParent, _rewardTemplate, prizes.Count, sortedNames: true);
            for (var index = 0; index < prizes.Count; index++)
                _rewards[index].Init(prizes[index].Key, prizes[index].Value);
        }
        _noRewards?.SetActive(prizes.Count == 0);
        _alphaMark?.SetActive(player.Team == UserTeam.Alpha);
        _betaMark?.SetActive(player.Team == UserTeam.Beta);
    }

    /// <summary>The experience gained: with a factor other than one, the base and the factor, as in "150X2".</summary>
    public static string ExperienceText(int addedExp, float factor) =>
        MathF.Abs(factor - 1) > ExperienceFactorTolerance && factor != 0
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0}X{1}",
                (int)MathF.Round(addedExp / factor),
                (int)MathF.Round(factor)
            )
            : Number(addedExp);

    /// <summary>
    /// Passes on all the counts, including the types that the label's total leaves out. Before the
    /// first Show there is no player and the press does nothing.
    /// </summary>
    public void OnSpentShellsPressed()
    {
        if (_player != null)
            UsedWeaponsPopup.Show(new EntityContainer(_player.SpentShells), isSpentWeapons: true);
    }

    /// <summary>
    /// The first matching case wins: preset bot, starbase, boss, alien, then an ordinary player.
    /// The caller must have checked that _avatar and _name are not null.
    /// </summary>
    void ShowWho(BattleResultPlayerModel player)
    {
        // The look is found by the captain's name, while the title below comes from the preset. It
        // is used only in the preset case and may be null.
        var look = BattleVisualizationConfig.Instance?.GetBotPresetVisualization(player.CapName);
        if (player.ShipPreset.Length > 0)
        {
            // Matches only when there is a look with a non-empty sprite name; otherwise the avatar
            // of user "1" stands in, the same one that aliens get.
            if (look is { AvatarSpriteName.Length: > 0 })
                _avatar!.SetOverridenUsernameSprite("", look.AvatarSpriteName);
            else
                _avatar!.SetUser("1");
            _name!.Text = QuorvaneLocalization.getValue(player.ShipPreset);
        }
        else if (StarbaseModel.IsStarbase(player.CapType))
        {
            _avatar!.SetOverridenUsernameSprite("", AtlasManager.GetBuildingPictureName(player.CapType, player.Level));
            // The arguments are not used in their listed order: the first line shows the owner and
            // level, the second the starbase title and the base's name.
            _name!.Text = string.Format(
                CultureInfo.InvariantCulture,
                "[CCCCCC]{0}[-] ({2})\n{1} {3}",
                player.LordName,
                QuorvaneLocalization.getValue("BASE_STARBASE_TITLE"),
                player.Level,
                player.StarbaseBaseName
            );
        }
        else if (player.IsBoss)
        {
            // Has to come before the alien case, since a boss that gets this far has a ship name
            // and no preset and so is an IsArenaAlien as well.
            _avatar!.SetOverridenUsernameSprite("", AtlasManager.GetEntityPicName(EntityType.Boss));
            _name!.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} ({1})",
                QuorvaneLocalization.getValue("GAME_BOSS"),
                player.Level
            );
        }
        else if (player.IsArenaAlien)
        {
            _avatar!.SetUser("1");
            _name!.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} ({1})",
                QuorvaneLocalization.getValue("GAME_ALIEN"),
                player.Level
            );
        }
        else
        {
            _avatar!.SetUser(player.LordName);
            _name!.Text = string.Format(
                CultureInfo.InvariantCulture,
                "[CCCCCC]{0}[-]\n{1} ({2}) {3} {4}",
                player.LordName,
                player.StarbaseBaseName,
                player.Level,
                player.CapName,
                LordInfo.GetLocalizedTypeName(player.CapType)
            );
        }
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
