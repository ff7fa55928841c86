/*
 * Keeps the counts beside the slots. UpdateAll refreshes the shell or card count and the minibot
 * view, while FrameTick calls UpdateIndissolables to roll _shownMinibots towards the target that
 * Show and Refresh set. The minibot label therefore shows the rolling number, whereas the minibot
 * slot gets the count from GetEntitiesCount.
 */
using System.Globalization;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

// The counts beside the slots: the shells against their cap, the minibots and what can't be split.
public partial class StorageView
{
    void UpdateShellsCountAndCap()
    {
        // One label serves both: cards against the player's card capacity on IMPROVE, shells
        // against the base's capacity elsewhere. Without a base the capacity is 0, so a bag of 7
        // shells shows a red 7 over 0.
        bool cards = _tab == ProductCategory.IMPROVE;
        int count,
            capacity;
        if (cards)
        {
            var player = PlayerModel.GetPlayer(_playerId);
            (count, capacity) = (player?.CurrInventoryItemsCount ?? 0, player?.CurrCardsCapacity ?? 0);
        }
        else
            (count, capacity) = (
                GetEntitiesCount(EntityCategory.Shell),
                BaseModel?.GetStorageCapacity(EntityCategory.Shell) ?? 0
            );
        shellsCountAndCapParent?.SetActive(!cards);
        improvesCountAndCapPic?.SceneObject.SetActive(cards);
        improvesParent?.SetActive(cards);
        // Full is not yet beyond: 10 of 10 stays plain, 11 of 10 turns the count red.
        shellsCountAndCap?.Text = CountAndCapacity(count, capacity);
    }

    /// <summary>The count over its capacity, the count in red once it is beyond it.</summary>
    public static string CountAndCapacity(int count, int capacity) =>
        capacity < count
            ? string.Create(CultureInfo.InvariantCulture, $"[FF9A9A]{count}[-][FF9900]/[-] {capacity}")
            : string.Create(CultureInfo.InvariantCulture, $"{count}[FF9900]/[-] {capacity}");

    void UpdateMinibotsSeparateView()
    {
        _minibotsCountAndCap?.Text = BaseModel is { } home
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{_shownMinibots.IntValue}/{home.GetStorageCapacity(EntityCategory.Minibot)}"
            )
            : "???/???";
        UpdateMinibotsDraggable(force: true);
    }

    /// <summary>A minibot slot of its own, apart from the lists, from which minibots are always dragged.</summary>
    void UpdateMinibotsDraggable(bool force) =>
        StorageSlotView.KeepOne(
            _minibotsDraggableTemplate,
            _minibotsDraggableParent ?? SceneObject,
            ref _minibotsDraggable,
            force,
            slot =>
            {
                slot.SceneObject.SetActive(_dataExists);
                if (BaseModel != null && _dataExists)
                    slot.Init(
                        new ShopCountableLot(EntityType.Minibot, GetEntitiesCount(EntityType.Minibot), _isInShop),
                        _draggingEnabled,
                        OnItemDropped,
                        OnItemClick
                    );
            }
        );

    void UpdateIndissolables()
    {
        // Ends the span in which Refresh passes the changed-base flag on to SetTargetValue.
        _observedBaseChangedCurrLoop = false;
        if (_shownMinibots.IsChanging)
        {
            // The direction is read before the step is taken: going from 5 to 8 shows the
            // incrementing mark. Once the number rests, the other branch hides both marks.
            _minibotsIncrementing?.SetActive(_shownMinibots.FloatValue < _shownMinibots.IntTargetValue);
            _minibotsDecrementing?.SetActive(_shownMinibots.FloatValue > _shownMinibots.IntTargetValue);
            _shownMinibots.Update();
            UpdateMinibotsLabel();
        }
        else
        {
            _minibotsIncrementing?.SetActive(false);
            _minibotsDecrementing?.SetActive(false);
        }
    }

    void UpdateMinibotsLabel()
    {
        // Without a base the label keeps its text; UpdateMinibotsSeparateView is what writes the
        // question marks.
        if (_minibotsCountAndCap != null && BaseModel is { } home)
            _minibotsCountAndCap.Text = string.Create(
                CultureInfo.InvariantCulture,
                $"{_shownMinibots.IntValue}/{home.GetStorageCapacity(EntityCategory.Minibot)}"
            );
    }
}
