/*
 * Gives code that knows only IBuffsControl a way to the static BuffsController. It holds no state,
 * and each method hands its arguments on unchanged, so the rules on batches, replacement and
 * notification are the controller's. A new operation for the models needs a member in the
 * interface and a forwarding method here.
 */
using System.Collections;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Buffs;

/// <summary>The buffs controller as the models reach it.</summary>
internal sealed class BuffsModelsControl : IBuffsControl
{
    /// <summary>
    /// The caller must dispose the result, or the player's buffables stay held back.
    /// </summary>
    public BuffsBatch Batch(long playerId) => BuffsController.Batch(playerId);

    public void UpdateBuffs(long playerId) => BuffsController.UpdateBuffs(playerId);

    public void OnBuffsReceived(long playerId, IList? buffsData) =>
        BuffsController.OnBuffsReceived(playerId, buffsData);

    public void UpdateFractionBuffs(long playerId) => BuffsController.UpdateFractionBuffs(playerId);

    public void OnBuildingChanged(long playerId, long buildingId) =>
        BuffsController.OnBuildingChanged(playerId, buildingId);

    /// <summary>
    /// The general's id comes first and the player's second, in the same order as in the
    /// controller.
    /// </summary>
    public void UpdateCaptainsBuffs(long id, long playerId) => BuffsController.UpdateCaptainsBuffs(id, playerId);

    /// <summary>
    /// Passes no macro values, so the controller derives them from the general's base and id.
    /// </summary>
    public void AddCardBuffsOnGeneral(CardModel card, LordInfo general, long playerId) =>
        BuffsController.AddCardBuffsOnGeneral(card, general, playerId);

    public void RemoveCardBuffsFromGeneral(long playerId, long cardId) =>
        BuffsController.RemoveCardBuffsFromGeneral(playerId, cardId);

    /// <summary>
    /// The argument order selects the overload that replaces the skill's earlier buffs, not the one
    /// that only adds.
    /// </summary>
    public void AddSkillBuffs(SkillInfo skill, long playerId, LordInfo general) =>
        BuffsController.AddSkillBuffs(skill, playerId, general);

    /// <summary>
    /// Reaches the overload for one general, which leaves earlier buffs in place.
    /// </summary>
    public void AddGeneralSkillsBuffs(long playerId, LordInfo general) =>
        BuffsController.AddGeneralSkillsBuffs(playerId, general);

    public void RemoveGeneralSkillsBuffs(long playerId, long generalId) =>
        BuffsController.RemoveGeneralSkillsBuffs(playerId, generalId);

    public void AddAllPremiumServicesBuffs(long playerId) => BuffsController.AddAllPremiumServicesBuffs(playerId);

    public void AddPremiumServiceBuffs(long playerId, PremiumService service) =>
        BuffsController.AddPremiumServiceBuffs(playerId, service);

    public void RemovePremiumServiceBuffs(long playerId, PremiumService service) =>
        BuffsController.RemovePremiumServiceBuffs(playerId, service);

    public void AddBuffsFromQuest(long questId, long playerId) => BuffsController.AddBuffsFromQuest(questId, playerId);

    public void RemoveBuffsFromQuest(long questId, long playerId) =>
        BuffsController.RemoveBuffsFromQuest(questId, playerId);

    public void AnnounceBuffsUpdated() => BuffsController.AnnounceBuffsUpdated();

    public BuffConfig GetShownLimitsForBuff(BuffConfig config) => BuffsController.GetShownLimitsForBuff(config);
}
