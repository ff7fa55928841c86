/*
 * Checks the arithmetic of buffs and the paths that decide which values they touch. Made builds a
 * buff through the same record constructor that server data uses, and the tests hand it to a
 * buffable int, long or price as a custom buff. Buffed does this for an int and returns the
 * result. The values belong to no player, so the buffs given in the test are the ones that count.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class BuffFormulaTests
{
    /// <summary>
    /// Used as the owner's id so that no player's own buffs mix into the expected numbers.
    /// </summary>
    const long Nobody = -1;

    internal static Buff Made(
        string path = "/VALUE/",
        float multiplier = 0,
        float addition = 0,
        BuffApplyOrder order = BuffApplyOrder.First
    )
    {
        var record = new CommandData();
        record.SetString("predicate", path);
        record.SetObject("multiplier", (double)multiplier);
        record.SetObject("addition", (double)addition);
        record.SetInt("applyingOrder", (int)order);
        return new Buff(new BuffConfig(record), null, null);
    }

    /// <summary>
    /// An addition loses its fraction towards zero, so 2.7 adds 2 and -2.7 takes 2, giving 8 and
    /// not 7. The float -0.1 is slightly more than a tenth off: in double precision 100 becomes
    /// 89.99999985 and then 89, while the int gets 90. 16,777,217 is the first whole number a float
    /// cannot hold, so an unchanged int must not be passed through one.
    /// </summary>
    [Theory]
    [InlineData(10, 0.05f, 0, 10, 10)]
    [InlineData(10, 0, 2.7f, 12, 12)]
    [InlineData(10, 0, -2.7f, 8, 8)]
    [InlineData(100, -0.1f, 0, 90, 89)]
    [InlineData(16_777_217, 0, 0, 16_777_217, 16_777_217)]
    public void Integers_and_longs_round_down_in_their_own_precision(
        int initial,
        float multiplier,
        float addition,
        int asInt,
        long asLong
    )
    {
        Buff[] buffs = [Made(multiplier: multiplier, addition: addition)];
        var wide = new BuffableLong(initial, "VALUE", Nobody, new PredicatesCollection());
        wide.AddCustomBuffs(buffs);

        Assert.Equal((asInt, asLong), (Buffed(initial, buffs), wide.Value));
    }

    [Fact]
    public void Buffs_of_one_order_add_up_and_the_orders_compound()
    {
        // Within one order the multipliers are summed: 100 * (1 + 0.1 + 0.1) = 120. Across two
        // orders the second works on the result of the first: 100 * 1.1 * 1.1 = 121.
        Assert.Equal(120, Buffed(100, Made(multiplier: 0.1f), Made(multiplier: 0.1f)));
        Assert.Equal(121, Buffed(100, Made(multiplier: 0.1f, order: BuffApplyOrder.Second), Made(multiplier: 0.1f)));
    }

    /// <summary>
    /// The value is 100 - 40 = 60 before limits, and -1 means no limit, while 0 is a real one.
    /// Relative limits are measured from the initial 100: a minimum of 0.2 gives 80 and a maximum
    /// of 0.5 gives 150. The last row shows a relative maximum overriding an absolute minimum of
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(-1, 50, -1, -1, 50)]
    [InlineData(70, 50, -1, -1, 70)]
    [InlineData(70, 50, 0.2f, -1, 80)]
    [InlineData(-1, 0, -1, -1, 0)]
    [InlineData(200, -1, -1, 0.5f, 150)]
    public void A_minimum_beats_a_maximum_and_a_relative_limit_an_absolute_one(
        float min,
        float max,
        float relativeMin,
        float relativeMax,
        int expected
    )
    {
        var limit = new Buff(new BuffConfig("/VALUE/", min, max, relativeMin, relativeMax), null, null);

        Assert.Equal(expected, Buffed(100, limit, Made(addition: -40)));
    }

    /// <summary>
    /// The order of the kinds and the closing slash do not matter, but both sides must have the
    /// same kinds, so a missing LEVEL or an extra LORD_ID fails even with a wildcard. The pattern
    /// with (?!3) matches text without a 3.
    /// </summary>
    [Theory]
    [InlineData("/LEVEL/4/BASE_ID/5/VALUE/", true)]
    [InlineData("/BASE_ID/*/LEVEL/((?!3).)*/VALUE", true)]
    [InlineData("/BASE_ID/*/LEVEL/((?!4).)*/VALUE/", false)]
    [InlineData("/BASE_ID/6/LEVEL/*/VALUE/", false)]
    [InlineData("/BASE_ID/5/VALUE/", false)]
    [InlineData("/BASE_ID/5/LEVEL/4/LORD_ID/*/VALUE/", false)]
    [InlineData("/BASE_ID/5/LEVEL/4/OTHER/", false)]
    public void A_buff_applies_only_with_the_same_name_the_same_kinds_and_matching_values(string path, bool applies)
    {
        var value = new BuffableInt(0, "/VALUE/", Nobody, new PredicatesCollection().AddBaseId(5).AddLevel(4));

        Assert.Equal(applies, Made(path).AppliesTo(value));
    }

    /// <summary>
    /// Kinds and values come in pairs and a name must follow them. A kind standing alone does not
    /// pass for a name.
    /// </summary>
    [Theory]
    [InlineData("/")]
    [InlineData("/BASE_ID/5/")]
    [InlineData("/BASE_ID/5")]
    [InlineData("/BASE_ID")]
    public void A_path_without_a_name_is_refused(string path) =>
        Assert.Throws<FormatException>(() => new BuffConfig(path));

    [Fact]
    public void A_price_is_buffed_entry_by_entry_and_tells_its_observers_only_of_changes()
    {
        var price = new BuffableDictionary(
            new EntityContainer { Credits = 100, Tritium = 5 }.Quantities,
            "VALUE",
            Nobody,
            new PredicatesCollection()
        );
        var notices = new NoticeCounter(price);

        price.AddCustomBuffs([Made(multiplier: -0.5f)]);
        // Nothing has changed since the buff was added, so this refresh must not raise a second
        // notice.
        price.RefreshValue();

        // Half of 5 is 2.5 and is cut to 2.
        Assert.Equal(
            (50, 2, 100, 1),
            (price.Value.Credits, price.Value.Tritium, price.OriginalValue.Credits, notices.Count)
        );
    }

    [Fact]
    public void A_price_refreshed_again_and_again_follows_its_buffs_and_its_initial_map_without_allocating()
    {
        var initial = new EntityContainer { Credits = 100, Tritium = 5 }.Quantities;
        var price = new BuffableDictionary(initial, "VALUE", Nobody, new PredicatesCollection());
        var notices = new NoticeCounter(price);
        price.AddCustomBuffs([Made(multiplier: -0.5f)]);
        price.ClearCustomBuffs();
        var back = (price.Value.Credits, price.Value.Tritium, notices.Count);
        // A first refresh runs before the measurement, so that one-time costs are not counted.
        price.RefreshValue();
        var before = GC.GetAllocatedBytesForCurrentThread();
        price.RefreshValue();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Tritium is missing from the new map and must drop to 0, not linger from the old one.
        price.UpdateInitialValue(new EntityContainer { Credits = 100 }.Quantities);

        Assert.Equal((100, 5, 2), back);
        Assert.Equal((0L, 100, 0, 3), (allocated, price.Value.Credits, price.Value.Tritium, notices.Count));
    }

    /// <summary>
    /// Percentages are rounded to whole numbers, so 12.5 shows as 13. Amounts get two decimals,
    /// which are dropped when they are zeros, and a zero part is left out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(0.125f, 0, "+13%")]
    [InlineData(0, 2.004f, "+2")]
    [InlineData(-0.1f, 2.5f, "-10% +2.50")]
    public void A_buff_is_shown_as_a_signed_percentage_and_amount(float multiplier, float addition, string shown) =>
        Assert.Equal(shown, BuffConfig.GetShownValue(multiplier, addition));

    static int Buffed(int initial, params Buff[] buffs)
    {
        var value = new BuffableInt(initial, "VALUE", Nobody, new PredicatesCollection());
        value.AddCustomBuffs(buffs);
        return value.Value;
    }
}
