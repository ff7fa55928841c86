using Quorvane.Client.Core;

namespace Quorvane.Tests;

/// <summary>What the start-up registers answers for every game of the process, so nothing may put another in its place.</summary>
public class RegisteredTests
{
    interface ISeam;

    sealed class Answer : ISeam;

    [Fact]
    public void A_second_implementation_is_refused_and_the_first_answers_on_while_the_same_one_may_come_again()
    {
        var first = new Answer();
        Registered<ISeam>.Register(first);

        Assert.Throws<InvalidOperationException>(() => Registered<ISeam>.Register(new Answer()));
        Registered<ISeam>.Register(first);
        Assert.Same(first, Registered<ISeam>.Current);
    }
}
