/*
 * Holds the prizes of the daily bonus and the reel that scrolls through them. A SlotMachiene pads
 * its prizes with wrap copies and has each one create its item through AddToSlotView. Rotate then
 * sets a target, and Update, called for each frame, moves the strip until it gets there, raises
 * OnStoppedRotating and reveals the counts. The controller calls GiveToPlayer when the bonus is
 * collected. Item templates and the current multiplier are read from the enclosing view and its
 * controller.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Profile;

// What one place of a reel shows: a counted prize or a card.
public partial class DailyPrizeView
{
    /// <summary>What one place of a reel shows.</summary>
    public abstract class Prize(EntityType entity)
    {
        protected readonly EntityType _entity = entity;

        /// <summary>The item that shows this prize on a reel.</summary>
        public SceneObject? Instance;

        public EntityType Entity => _entity;

        /// <summary>
        /// Looked up anew on each read through the view's Instance, so it is null while there is no
        /// view.
        /// </summary>
        public SceneObject? Template => GetPrizeTemplateForEntity(_entity);

        public override string ToString() => $"daily prize = {Template?.Name}";

        /// <summary>Places a copy of the kind's item template at the given place of a reel.</summary>
        public virtual DailyPrizeItemView? AddToSlotView(float height, SceneObject parent, bool saveInstance, int ind)
        {
            // Without a template the place stays empty; the reel's constructor skips it and goes
            // on.
            if (Template is not { } template)
                return null;
            var item = ClassUtils.Instantiate(template, parent.Transform);
            item.Transform.LocalScale = Vector3.One;
            // Places are stacked upwards: with cells 100 high, place 2 sits at 200, and the reel
            // scrolls by moving the holder down.
            item.Transform.LocalPosition = new Vector3(0, height * ind, 0);
            // The three digits make the order of names follow the order of places: place 2 gets a
            // name that starts with 002.
            item.Name = ind.ToString("000", CultureInfo.InvariantCulture) + item.Name;
            item.SetActive(true);
            if (saveInstance)
                Instance = item;
            return item.Get<DailyPrizeItemView>();
        }

        /// <summary>
        /// A kind of prize that doesn't override this gives the player nothing and only leaves an
        /// error in the log.
        /// </summary>
        public virtual void GiveToPlayer(int multiplier) =>
            DebugLog.Error("GiveToPlayer not implemented for prize = " + Domain.Entity.EntityTypeToName(_entity));
    }

    /// <summary>An amount of a countable entity.</summary>
    public class EnumeratedPrize(EntityType entity, int amount) : Prize(entity)
    {
        readonly int _amount = amount;

        public int Amount => _amount;

        /// <summary>
        /// The controller joins these texts into the key that recognizes a dismissed bonus, so
        /// equal prizes must give equal texts and another amount a different one. An amount of 500
        /// comes out as 500 of the entity.
        /// </summary>
        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "daily prize = {1} of {0}", _entity, _amount);

        public override DailyPrizeItemView? AddToSlotView(float height, SceneObject parent, bool saveInstance, int ind)
        {
            var item = base.AddToSlotView(height, parent, saveInstance, ind);
            // Fillers are multiplied like the won prize. A multiplier of 2 that was won twice
            // gives the factor 4, so an amount of 100 shows as 400.
            item?.ShowEnumerable(_entity, _amount * (Controller?.TotalMultiplier ?? 1));
            return item;
        }

        /// <summary>
        /// The amount is credited locally to the player's base at index 0; with no current player
        /// nothing happens.
        /// </summary>
        public override void GiveToPlayer(int multiplier) =>
            PlayerModel.CurrPlayer?.AddToEntitiesCount(
                _entity,
                multiplier * _amount,
                PlayerModel.CurrPlayer.GetBaseIdByIndex(0)
            );
    }

    /// <summary>One card; it reaches the storage with the next sync.</summary>
    public class IdentifiablePrize(CardModel item) : Prize(item.EnhancementCardType)
    {
        readonly CardModel _item = item;

        public CardModel Item => _item;

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "daily prize = {1} of {0}", _entity, _item.name);

        public override DailyPrizeItemView? AddToSlotView(float height, SceneObject parent, bool saveInstance, int ind)
        {
            var item = base.AddToSlotView(height, parent, saveInstance, ind);
            item?.ShowIdentifyable(_item.EnhancementCardType, _item.name);
            return item;
        }

        /// <summary>
        /// The empty body keeps the base method from logging an error, and a multiplier has no
        /// effect on a card.
        /// </summary>
        public override void GiveToPlayer(int multiplier) { }
    }

    /// <summary>
    /// One reel: a strip of prize items, wrapped by a copy of its last item before the first and of its first after the
    /// last, that scrolls through its content and stops with the won prize in the middle.
    /// </summary>
    public class SlotMachiene
    {
        /// <summary>
        /// Index into ShownPrizes, one higher than the caller's index because of the wrap copy in
        /// front.
        /// </summary>
        readonly int _realPrizeInd;
        readonly GridLayout _grid;
        float _currRotation;
        float _targetRotation;
        float _rotationSpeed;
        bool _heldAtStart;

        /// <summary>
        /// Needs at least one prize, since the first and the last are read for the wrap copies.
        /// </summary>
        public SlotMachiene(List<Prize> prizes, int realPrizeInd, GridLayout grid, bool showPrizeImmediately)
        {
            _grid = grid;
            var holder = grid.SceneObject;
            // The children are copied to a list first, because detaching one changes the
            // collection being walked.
            foreach (var child in holder.Transform.Children.ToList())
            {
                child.SetParent(null, false);
                child.SceneObject.DestroyNow();
            }
            // Prizes A, B, C become C, A, B, C, A, so a won prize at index 1 moves to index 2.
            ShownPrizes = [prizes[^1], .. prizes, prizes[0]];
            _realPrizeInd = realPrizeInd + 1;
            float height = CellHeight;
            for (int k = 0; k < ShownPrizes.Count; k++)
            {
                var view = ShownPrizes[k].AddToSlotView(height, holder, true, k);
                if (view == null)
                    continue;
                PrizeViews.Add(view);
                if (showPrizeImmediately)
                    view.ShowCount();
            }
            if (showPrizeImmediately)
            {
                // Position and target are equal, so later calls of Update leave the strip where it
                // is.
                _currRotation = _targetRotation = CalcTargetRotation(0);
                Place(_currRotation);
            }
            else
            {
                _heldAtStart = true;
                holder.Transform.LocalPosition = new Vector3(0, height, 0);
            }
        }

        public List<Prize> ShownPrizes { get; }
        public List<DailyPrizeItemView> PrizeViews { get; } = [];
        public bool IsRotating { get; private set; }
        public float CurrentRotation => _currRotation;
        public float TargetRotation => _targetRotation;
        public int RealPrizeInd => _realPrizeInd;
        public Prize WonPrize => ShownPrizes[_realPrizeInd];

        public event Action? OnStoppedRotating;

        float CellHeight => _grid.CellSize.Y;

        /// <summary>The rotation that puts the won prize in the middle after so many whole turns.</summary>
        public float CalcTargetRotation(int loops) =>
            CellHeight * (_realPrizeInd + loops * (ShownPrizes.Count - 2) - 1);

        /// <summary>The strip repeats every cycle, and the wrap items hide the seam.</summary>
        public Vector3 GetGridLocalPos(float rotation)
        {
            float cycle = CellHeight * (ShownPrizes.Count - 2);
            // With cells 100 high, three prizes, the won one at place 2 and one turn, the target
            // is 100 * (2 + 3 - 1) = 400. The remainder by the cycle of 300 is 100, so the holder
            // moves to -200 and place 2 is in the middle.
            return new Vector3(0, -(rotation % cycle + MathF.Abs(CellHeight)), 0);
        }

        /// <summary>
        /// Starts from the first prize again, wherever the last roll ended. The speed must be above
        /// 0, or the reel never reaches its target.
        /// </summary>
        public void Rotate(float speed, int loops)
        {
            _heldAtStart = false;
            _rotationSpeed = speed;
            _targetRotation = CalcTargetRotation(loops);
            _currRotation = 0;
            IsRotating = true;
        }

        public void Update(float delta)
        {
            if (_heldAtStart)
            {
                Place(0);
                return;
            }
            _currRotation += _rotationSpeed * delta;
            if (_currRotation < _targetRotation)
            {
                Place(_currRotation);
                return;
            }
            // A long frame can overshoot, so the strip is set to the exact target: at 390 of 400,
            // a step of 20 would end at 410.
            _currRotation = _targetRotation;
            Place(_currRotation);
            // Update goes on being called after the stop; this check limits the sound, the event
            // and the counts to once a roll.
            if (!IsRotating)
                return;
            IsRotating = false;
            PlaySound(SoundModel.SoundTypes.DailyFinishRotateOneRes);
            OnStoppedRotating?.Invoke();
            foreach (var view in PrizeViews)
                view.ShowCount();
        }

        public void ShowPrizeMultiplyResult(bool multiplied, SceneObject effect)
        {
            if (WonPrize is not EnumeratedPrize prize || prize.Instance?.Get<DailyPrizeItemView>() is not { } item)
                return;
            item.ShowEnumerable(prize.Entity, prize.Amount * (Controller?.TotalMultiplier ?? 1));
            // ShowEnumerable hides the count, so it has to be shown again. After a loss the factor
            // is back to 1, and the plain amount appears.
            item.ShowCount();
            var shown = ClassUtils.Instantiate(effect, item.Transform);
            shown.Transform.LocalPosition = Vector3.Zero;
            shown.SetActive(true);
            PlaySound(
                multiplied
                    ? SoundModel.SoundTypes.DailyMultiplyOneResSuccess
                    : SoundModel.SoundTypes.DailyMultiplyOneResFail
            );
        }

        void Place(float rotation) => _grid.SceneObject.Transform.LocalPosition = GetGridLocalPos(rotation);
    }
}
