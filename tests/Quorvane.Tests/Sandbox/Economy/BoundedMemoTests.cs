using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The memos of the buffs' sums hold no more answers than they are made for, and never lose the newest.</summary>
public sealed class BoundedMemoTests
{
    [Fact]
    public void A_full_memo_forgets_what_it_held_and_keeps_the_answer_that_filled_it()
    {
        var memo = new BoundedMemo<string, int>(2);
        Assert.Equal(1, memo.Keep("a", 1));
        memo.Keep("b", 2);
        Assert.True(memo.TryGetValue("a", out _) && memo.TryGetValue("b", out _));

        Assert.Equal(3, memo.Keep("c", 3));

        Assert.False(memo.TryGetValue("a", out _));
        Assert.False(memo.TryGetValue("b", out _));
        Assert.True(memo.TryGetValue("c", out int kept));
        Assert.Equal(3, kept);
        memo.Keep("d", 4);
        Assert.True(memo.TryGetValue("c", out _) && memo.TryGetValue("d", out _));
    }
}
