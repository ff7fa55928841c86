namespace Quorvane.Client.Domain;

/// <summary>What a general's model asks of the captains' and the arena's controllers.</summary>
public interface ICaptainsControl
{
    /// <summary>Whether the captain waits, ready, in the arena's lobby.</summary>
    bool CantainIsReady(long id);

    void AddExperiance(long lordId, int addedExperiance, int expAfterAdding);

    /// <summary>Whether a request that changes the player's generals (cards applied, a skill learnt) is pending.</summary>
    bool IsChangingGenerals { get; }

    /// <summary>Whether a request that changes a ship's equipment is pending.</summary>
    bool ChangingShipEquipment { get; }

    /// <summary>Offers the hire of a first general to a player who has none.</summary>
    void ShowHireFirstGeneralPopupIfNeeded();
}
