/*
 * Turns server records into cards and adds them to a holder. The record may carry cards in an
 * "identifiables" bag, in separate storage sections, or in both, and both are read. All shapes end
 * in the overload that takes a list, where CardModel.CreateCard picks the class. Nothing is
 * cleared first, so applying the same record twice adds its cards twice.
 */
using System.Collections;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Adds the cards of a server record to a holder.</summary>
public static class CardsHolderCommandAdapter
{
    /// <summary>
    /// Two keys, "QUESTCARD" and "QUEST", lead to the same kind.
    /// </summary>
    static readonly (string Key, EntityType Type)[] BagKinds =
    [
        ("OFFICER", EntityType.Officer),
        ("IMPROVE", EntityType.Improve),
        ("ARTIFACT", EntityType.Artifact),
        ("CONTRACT", EntityType.Contract),
        ("BOSS", EntityType.Boss),
        ("QUESTCARD", EntityType.QuestCard),
        ("QUEST", EntityType.QuestCard),
    ];

    static readonly (string Key, EntityType Type)[] StorageKinds =
    [
        ("improves", EntityType.Improve),
        ("artifacts", EntityType.Artifact),
        ("officers", EntityType.Officer),
        ("contracts", EntityType.Contract),
        ("bosses", EntityType.Boss),
        ("quests", EntityType.QuestCard),
    ];

    public static void ApplyCommandData(CardsHolder cardsHolder, CommandData data, bool inUse)
    {
        if (data.GetCommandDataOrNull("identifiables") is { } bag)
        {
            foreach (var (key, type) in BagKinds)
                ApplyGeneralCommandData(cardsHolder, type, inUse, bag.GetRawValue(key, null));
        }

        foreach (var (key, type) in StorageKinds)
        {
            // A section that is absent is skipped; one that is present holds its cards under
            // "data".
            if (data.GetCommandDataOrNull(key) is { } storage)
                ApplyCommandData(cardsHolder, type, storage.GetArray("data"), inUse);
        }
    }

    /// <summary>Adds cards of one kind, given as a list of records or as a record of records.</summary>
    public static void ApplyGeneralCommandData(
        CardsHolder cardsHolder,
        EntityType cardsType,
        bool inUse,
        object? cardsData
    )
    {
        // Null or any other shape adds nothing.
        if (cardsData is CommandData map)
            ApplyCommandData(cardsHolder, cardsType, map, inUse);
        else if (cardsData is IList list)
            ApplyCommandData(cardsHolder, cardsType, list, inUse);
    }

    /// <summary>
    /// The map's keys serve only to reach the records; a card's id is read from the record itself.
    /// </summary>
    public static void ApplyCommandData(
        CardsHolder cardsHolder,
        EntityType cardsType,
        CommandData cardConfigMap,
        bool inUse
    ) =>
        ApplyCommandData(
            cardsHolder,
            cardsType,
            cardConfigMap.GetKeys().Select(cardConfigMap.GetCommandData).ToList(),
            inUse
        );

    public static void ApplyCommandData(CardsHolder cardsHolder, EntityType cardsType, IList cardsArrayData, bool inUse)
    {
        foreach (CommandData record in cardsArrayData)
        {
            // A type that is no kind of card yields null and is skipped. Each Add notifies
            // observers, so ten cards cause ten notifications.
            if (CardModel.CreateCard(cardsType, record, inUse) is { } card)
                cardsHolder.Add(card);
        }
    }
}
