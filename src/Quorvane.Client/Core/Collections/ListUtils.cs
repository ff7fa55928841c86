using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>Typed and ordered copies of lists, and the merge of a fresh list into a kept one.</summary>
public static class ListUtils
{
    /// <summary>An item that can take over the state of an equal, freshly received one.</summary>
    public interface IUpdatableListItem
    {
        void UpdateFrom(IUpdatableListItem updatedItem);
    }

    public static List<T> sortBy<T, K>(IEnumerable<T> list, Func<T, K> keySelector) =>
        QueryTools.Enumerable.OrderBy(list, keySelector);

    public static List<T> sortByDesc<T, K>(IEnumerable<T> list, Func<T, K> keySelector) =>
        QueryTools.Enumerable.OrderByDescending(list, keySelector);

    public static List<T> filterByType<T>(IEnumerable list) => QueryTools.Enumerable.OfType<T>(list);

    public static List<T> getListFrom<T, T1>(IEnumerable<T1> source) => convertListTo<T>(source);

    public static List<T> convertListTo<T>(IEnumerable source) => QueryTools.Enumerable.Cast<T>(source);

    public static List<T> convertArrayListToList<T>(T[] array) => [.. array];

    public static List<T> convertArrayListToList<T>(IList list) => [.. ArrayUtils.convertArrayListTo<T>(list)];

    public static void addRange<T, T1>(List<T> sourceList, IEnumerable<T1> list) =>
        sourceList.AddRange(convertListTo<T>(list));

    /// <summary>
    /// Updates kept items in place, so that references to them stay valid, drops those without a fresh equal and appends
    /// the new ones, which are all that is left in <paramref name="updatedList"/>.
    /// </summary>
    public static void UpdateList<T>(List<T> listToUpdate, List<T> updatedList)
        where T : IUpdatableListItem
    {
        for (var i = listToUpdate.Count - 1; i >= 0; i--)
        {
            var kept = listToUpdate[i];
            var match = updatedList.FindLastIndex(item => item.Equals(kept));
            if (match < 0)
            {
                listToUpdate.RemoveAt(i);
                continue;
            }
            var fresh = updatedList[match];
            updatedList.RemoveAt(match);
            kept.UpdateFrom(fresh);
        }
        listToUpdate.AddRange(updatedList);
    }
}
