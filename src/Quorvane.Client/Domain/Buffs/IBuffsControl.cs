using System.Collections;

namespace Quorvane.Client.Domain;

/// <summary>What the models ask of the buffs feature when a general, a player or his services change.</summary>
public interface IBuffsControl
{
    BuffsBatch Batch(long playerId);
    void UpdateBuffs(long playerId);
    void OnBuffsReceived(long playerId, IList? buffsData);
    void UpdateFractionBuffs(long playerId);
    void OnBuildingChanged(long playerId, long buildingId);
    void UpdateCaptainsBuffs(long id, long playerId);
    void AddCardBuffsOnGeneral(CardModel card, LordInfo general, long playerId);
    void RemoveCardBuffsFromGeneral(long playerId, long cardId);
    void AddSkillBuffs(SkillInfo skill, long playerId, LordInfo general);
    void AddGeneralSkillsBuffs(long playerId, LordInfo general);
    void RemoveGeneralSkillsBuffs(long playerId, long generalId);
    void AddAllPremiumServicesBuffs(long playerId);
    void AddPremiumServiceBuffs(long playerId, PremiumService service);
    void RemovePremiumServiceBuffs(long playerId, PremiumService service);

    /// <summary>A quest has started, and its buffs apply from now on.</summary>
    void AddBuffsFromQuest(long questId, long playerId);

    /// <summary>A started quest has ended or gone, and so have its buffs.</summary>
    void RemoveBuffsFromQuest(long questId, long playerId);

    void AnnounceBuffsUpdated();
    BuffConfig GetShownLimitsForBuff(BuffConfig config);
}
