/*
 * Requests pages of the rating in three ways: around the current player, around a named player, or
 * from a row offset. All three share SetFilterAndSorting, add a message id of their own and end in
 * SendForId. There is no callback, so the caller must keep the returned Guid to recognise its
 * page.
 */
using static Quorvane.Client.Net.NetworkCommandsProcessor;

namespace Quorvane.Client.Net;

/// <summary>The requests for pages of the rating table; each returns the id that its answer will carry.</summary>
public static class RatingRequests
{
    /// <summary>
    /// Stands for "no start row given". Only this exact value drops the key: 0 is a real offset and
    /// is sent.
    /// </summary>
    const int NoOffset = -1;

    extension(NetworkCommandsProcessor _)
    {
        public Guid SendCurrentPlayerRatingPageRequest(
            RatingFilter filter,
            RatingField sortingField,
            bool sortingAscending,
            int pageSize
        ) =>
            SendForId(
                new CommandData(ServerCommand.GetCurrentUserInRating)
                    .SetFilterAndSorting(filter, sortingField, sortingAscending)
                    .With(MessageField.Count, pageSize)
                    .WithOwnMessageId()
            );

        // The name is put in upper case by invariant rules, so the result does not depend on the
        // device's language.
        public Guid SendPointedPlayerRatingPageRequest(
            string playerName,
            RatingFilter filter,
            RatingField sortingField,
            bool sortingAscending,
            int pageSize
        ) =>
            SendForId(
                new CommandData(ServerCommand.GetPointedUserInRating)
                    .With(MessageField.Name, playerName.ToUpperInvariant())
                    .SetFilterAndSorting(filter, sortingField, sortingAscending)
                    .With(MessageField.Count, pageSize)
                    .WithOwnMessageId()
            );

        // With an offset of -1 StartPosition is left out; with 40 it is sent as 40. Other negative
        // offsets are sent unchanged.
        public Guid SendCertainRatingPageRequest(
            int offsetInRows,
            RatingFilter filter,
            RatingField sortingField,
            bool sortingAscending,
            int pageSize
        ) =>
            SendForId(
                new CommandData(ServerCommand.GetRatingRange)
                    .WithOptional(MessageField.StartPosition, offsetInRows == NoOffset ? null : offsetInRows)
                    .SetFilterAndSorting(filter, sortingField, sortingAscending)
                    .WithOwnMessageId()
                    .With(MessageField.Count, pageSize)
            );
    }

    /// <summary>
    /// Stores the shared view settings and returns the same record, so that the callers can go on
    /// adding keys.
    /// </summary>
    static CommandData SetFilterAndSorting(
        this CommandData data,
        RatingFilter filter,
        RatingField sortingField,
        bool ascending
    )
    {
        // A grouped table sorted by the name of the group is the server's default order.
        bool byOwnName =
            (filter, sortingField)
            is
                (RatingFilter.FRACTIONS, RatingField.FRACTION)
                or
                (RatingFilter.CLANS, RatingField.CLAN_NAME)
                or
                (RatingFilter.EFTITLE, RatingField.EFTITLE);
        // CLANS with CLAN_NAME omits SortingField, while CLANS with ARENA_WINS sends 1. The
        // direction is written in both cases, so it still applies to the default order.
        return data.With(MessageField.RatingFilter, filter)
            .WithOptional(MessageField.SortingField, byOwnName ? null : sortingField)
            .With(MessageField.SortingAscending, ascending);
    }
}
