/*
 * Pins down the edge cases of small helpers: key paths, list updates, conversions, eager queries,
 * geometry, random draws, text, signatures and quality steps. The tests share no state. Node and
 * Item at the end are the sample types for the key path, query and list tests.
 */
using System.Collections;
using Quorvane.Client.Core;
using Query = QueryTools.Enumerable;

namespace Quorvane.Tests;

public class UtilityTests
{
    [Fact]
    public void Key_paths_read_write_and_stop_at_a_missing_value()
    {
        // The inner node has no Next, so a longer path runs into null at its second step.
        var root = new Node { Next = new Node() };

        ClassUtils.setValueByKeys(root, "Next.Number", 7);

        Assert.Equal(7, ClassUtils.getValueByKeys<int>(root, "Next.Number"));
        Assert.Null(ClassUtils.getValueByKeys<Node>(root, "Next.Next.Next"));
        // The walk ends at the null second Next, so the name after it is not checked and the path
        // counts as existing. Names are case-sensitive: "number" does not find Number, and the
        // type reported is that of the last member found, Next.
        Assert.True(ClassUtils.isExistFieldsOrPropertiesByKey(["Next", "Next", "anything"], root));
        Assert.False(ClassUtils.isExistFieldsOrPropertiesByKey(["Next", "number"], root));
        Assert.Equal(typeof(Node), ClassUtils.getLastTypeByKey(["Next", "number"], root));
    }

    [Fact]
    public void A_fresh_list_updates_kept_items_in_place()
    {
        Item a = new('A', 1),
            c = new('C', 1);
        List<Item> kept = [a, new('B', 1), c];
        List<Item> fresh = [new('C', 2), new('D', 2), new('A', 2)];

        // Items are matched by Id. A and C are updated in the same objects, B is dropped and D is
        // added, while the matched items are taken out of fresh, leaving only D there.
        ListUtils.UpdateList(kept, fresh);

        Assert.Equal("ACD", string.Concat(kept.Select(item => item.Id)));
        Assert.Equal((2, 2), (a.Version, c.Version));
        Assert.Equal('D', Assert.Single(fresh).Id);
    }

    [Fact]
    public void Untyped_numbers_are_widened_but_never_narrowed()
    {
        // The list holds a boxed int and a boxed long, so converting to long must widen the first
        // and converting to int must fail on the second.
        var numbers = new ArrayList { 5, 1L << 40 };

        Assert.Equal([5, 1L << 40], ArrayUtils.convertArrayListTo<long>(numbers));
        Assert.ThrowsAny<Exception>(() => ArrayUtils.convertArrayListTo<int>(numbers));
    }

    [Fact]
    public void Eager_queries_keep_duplicates_need_lists_and_fold_nothing_to_fixed_values()
    {
        // These differ from LINQ: Union keeps the first list's repeated 1 but adds 3 only once,
        // and Except keeps both 1s.
        Assert.Equal([1, 1, 2, 3], Query.Union([1, 1, 2], [2, 3, 3]));
        Assert.Equal([1, 1], Query.Except([1, 1, 2], [2]));
        // An empty sequence gives int.MaxValue here, where LINQ would throw.
        Assert.Equal(int.MaxValue, Query.Min(Array.Empty<int>()));
        Assert.Equal("IList == null!", Assert.ThrowsAny<Exception>(() => Query.First(new HashSet<int> { 1 })).Message);
        // Throws although the array is empty; Node defines no ordering.
        Assert.ThrowsAny<Exception>(() => Query.OrderBy(Array.Empty<Node>(), node => node));
    }

    /// <summary>
    /// The fixed segment runs from (0,0) to (2,2). The first three rows meet it at (1,1), the third
    /// with its own end point; the fourth is parallel, and the fifth crosses its line only beyond
    /// its end.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 3, true)]
    [InlineData(-1, 1, 3, 1, true)]
    [InlineData(1, 1, 5, 1, true)]
    [InlineData(0, 1, 2, 3, false)]
    [InlineData(3, 0, 3, 5, false)]
    public void Segments_meet_also_when_one_runs_along_an_axis(float x1, float y1, float x2, float y2, bool expected)
    {
        MathHlp.StretchesIntersection(new(0, 0), new(2, 2), new(x1, y1), new(x2, y2), out var point, out var meets);

        Assert.Equal((expected, expected ? Vector2.One : Vector2.Zero), (meets, point));
    }

    /// <summary>
    /// The shield bulges towards positive x with radius 2. A ray from x = 10 stops on the arc at 2,
    /// one from -10 on the flat side at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(-10, 0)]
    public void A_ray_stops_at_the_side_of_a_shield_that_faces_it(float startX, float stopX)
    {
        Assert.True(
            MathHlp.RayHalfCircleIntersection(
                new(startX, 0),
                new(-startX, 0),
                new(0, -2),
                new(0, 2),
                2,
                Vector2.UnitX,
                out var stop
            )
        );
        Assert.Equal(new Vector2(stopX, 0), stop);
    }

    [Fact]
    public void Random_draws_stay_within_their_range_and_their_weights()
    {
        const long large = 1L << 40;
        var draws = Enumerable.Range(0, 500).ToList();

        // Both ends of the range can be drawn, and values beyond int keep their precision.
        Assert.Equal([large, large + 1], draws.Select(_ => MathUtil.random(large, large + 1)).Distinct().Order());
        // The weights 1, 0 and 3 belong to the values 0, 1 and 2, so 1 must not turn up.
        Assert.Equal(
            [0, 2],
            draws.Select(_ => MathUtil.randomWithProbabilityTable(0, 2, [1, 0, 3])).Distinct().Order()
        );
    }

    /// <summary>
    /// Without its markup the text is "Red text here"; the limit of 8 includes the three dots,
    /// leaving five characters.
    /// </summary>
    [Fact]
    public void Labels_lose_their_markup_and_are_cut_to_length() =>
        Assert.Equal(
            "Red t...",
            StringUtils.cutStringByMaxChars(
                StringUtils.removeRangeBetween("[ff0000]Red[-] text here", "[", "]"),
                8,
                true
            )
        );

    [Fact]
    public void Only_the_true_signature_of_a_text_is_accepted()
    {
        Crypto.GenerateKeys(out var privateKey, out var publicKey);
        var signature = Crypto.HashAndSignBytes("rules", privateKey)!;

        Assert.True(Crypto.VerifySignedHash("rules", signature, publicKey));
        Assert.False(Crypto.VerifySignedHash("other rules", signature, publicKey));
        Assert.False(Crypto.VerifySignedHash("rules", signature[1..], publicKey));
        // A malformed key gives false, not an exception.
        Assert.False(Crypto.VerifySignedHash("rules", signature, "not a key"));
    }

    [Theory]
    [InlineData(10, 1, -1)]
    [InlineData(10, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(60, 0, 1)]
    [InlineData(60, 1, 0)]
    public void Another_quality_is_proposed_only_after_the_rate_has_long_passed_its_threshold(
        float rate,
        int level,
        int expected
    )
    {
        var watchdog = new QualityWatchdog();
        watchdog.Reset();

        // The query is lazy and each step changes the watchdog, so it must be enumerated only
        // once. The proposal comes at the third step and is not repeated at the fourth.
        var steps = Enumerable
            .Range(0, 4)
            .Select(_ => watchdog.Watch(rate, 1, level, highestLevel: 1, new(20, 2, 50, 2)));

        Assert.Equal([0, 0, expected, 0], steps.ToArray());
    }

    public class Node
    {
        public Node? Next;
        public int Number { get; set; }
    }

    sealed class Item(char id, int version) : ListUtils.IUpdatableListItem
    {
        public char Id => id;
        public int Version { get; private set; } = version;

        public void UpdateFrom(ListUtils.IUpdatableListItem updatedItem) => Version = ((Item)updatedItem).Version;

        /// <summary>
        /// Equality ignores Version, so an old and a fresh item with the same Id match.
        /// </summary>
        public override bool Equals(object? other) => (other as Item)?.Id == Id;

        public override int GetHashCode() => Id;
    }
}
