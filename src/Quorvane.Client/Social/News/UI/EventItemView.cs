/*
 * Shows one incoming attack and offers the actions that follow from it. NewsView copies the row
 * and calls Show, which keeps the event in _event for the button handlers, so a handler pressed
 * before Show finds nothing to act on. Showing the row also marks the attack as read through
 * NewsController.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Social;

/// <summary>A row of the special events: one attack on the player's base, what it took and broke, and what he can do now.</summary>
public class EventItemView : Behaviour
{
    [Wired]
    internal LabelWidget _date = null!;

    [Wired]
    internal LabelWidget _title = null!;

    [Wired(Optional = true)]
    internal AvatarView? _attacker;

    [Wired(Optional = true)]
    internal SpriteWidget? _baseIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _baseName;

    [Wired(Optional = true)]
    internal SceneObject? _robbedMark,
        _defendedMark,
        _shellsParent,
        _cannonsParent,
        _radarsParent,
        _counterAttackButton,
        _counterAttackDisabled;

    [Wired(Optional = true)]
    internal LabelWidget? _shellsCount,
        _robbedText,
        _cannonsCount,
        _radarsCount;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _replayWaiting;

    IncomingRobberyEventInfo? _event;

    public IncomingRobberyEventInfo? Event => _event;

    public void Show(IncomingRobberyEventInfo robbery)
    {
        _event = robbery;
        var text = EventsController.getEventItemDataByItem(robbery).localizationInfo;
        _date.Text = robbery.time.ToDateTimeString();
        _title.Text = text?.Title ?? "";
        _attacker?.SetUser(robbery.username ?? "");
        // The attacked base is looked up by name among the player's present bases; if it is not
        // found, the icon falls back to type 0.
        var home = PlayerModel.CurrPlayer?.Bases.FirstOrDefault(known => known.Name == robbery.baseName);
        _baseIcon?.SpriteName = AtlasManager.GetBaseIconPicName(home?.Type ?? 0);
        _baseName?.Text = robbery.baseName ?? "";
        // The isWin flag is seen from the defender's side: true shows the defended mark, false the
        // robbed one.
        _robbedMark?.SetActive(!robbery.isWin);
        _defendedMark?.SetActive(robbery.isWin);
        // An attack without loot has a null bag, which counts as 0 shells and hides their block.
        int shells = robbery.robbed?.GetQuantityByCategory(EntityCategory.Shell) ?? 0;
        _shellsParent?.SetActive(shells > 0);
        _shellsCount?.Text = shells.ToString(CultureInfo.InvariantCulture);
        _robbedText?.Text = robbery.robbed is { IsEmpty: false } bag ? BaseEventItemData.parseResources(bag) : "";
        bool canAttack = NewsView.ShouldShowCounterAttack(robbery.username);
        _counterAttackButton?.SetActive(canAttack);
        _counterAttackDisabled?.SetActive(!canAttack);
        _cannonsParent?.SetActive(robbery.starbase.destroyedCannonCount > 0);
        _cannonsCount?.Text = robbery.starbase.destroyedCannonCount.ToString(CultureInfo.InvariantCulture);
        _radarsParent?.SetActive(robbery.starbase.destroyedRadarCount > 0);
        _radarsCount?.Text = robbery.starbase.destroyedRadarCount.ToString(CultureInfo.InvariantCulture);
        // Being displayed is enough to count as read. No callback is needed, since the row itself
        // has no unread mark.
        if (robbery.id != null)
            NewsController.SetNewsItemViewed(robbery.id, null);
    }

    public void OnShellsPressed()
    {
        if (_event?.robbed is not { } robbed)
            return;
        // The loot may hold other goods, so the shells are copied into a container of their own;
        // with none left, no window opens.
        var shells = new EntityContainer();
        foreach (var (type, count) in robbed.Quantities)
            if (count > 0 && Entity.EntityTypeToCategory(type) == EntityCategory.Shell)
                shells.SetQuantityInEntityType(type, count);
        if (!shells.IsEmpty)
            EntityContainerView.ShowWeapons(shells);
    }

    public void OnReplayPressed()
    {
        if (_event?.battleId is not { Length: > 0 } battleId)
            return;
        _replayWaiting?.ShowWaiting();
        // A false result means that the replay did not start, so the arrow is hidden here instead
        // of waiting for the callback, which may come after the row is destroyed.
        if (!BattleSession.Current.PlayReplay(battleId, null, _ => _replayWaiting.OrNull()?.Hide()))
            _replayWaiting?.Hide();
    }

    public void OnCounterAttackPressed() => NewsView.ShowCounterAttack(_event?.username);

    public void OnDetailsPressed() => Registered<IFeatureWindows>.Current.ShowMissions();
}
