/*
 * Checks the network test's address list, its splitting of received bytes into records and its
 * payload, without opening a connection.
 */
using System.Text;
using Quorvane.Client.DevTools;

namespace Quorvane.Tests;

/// <summary>What the network test scene puts behind its balancers, and how it reads a delivery of records.</summary>
public sealed class NetworkTestTests
{
    [Fact]
    public void The_balanced_test_puts_twelve_unresolvable_entries_behind_the_three_balancers_and_reads_each_record_once()
    {
        var list = NetworkTest.BalancedTestList(["10.0.0.1", "10.0.0.2", "10.0.0.3"]);
        Assert.Equal(15, list.Count);
        Assert.Equal(["10.0.0.1", "10.0.0.2", "10.0.0.3"], list.Take(3));
        // The twelve added entries repeat three names, and their .invalid ending is reserved, so
        // that no DNS lookup should resolve them.
        Assert.Equal(3, list.Skip(3).Distinct().Count());
        Assert.All(list.Skip(3), name => Assert.EndsWith(".invalid", name, StringComparison.Ordinal));

        var bytes = Encoding.UTF8.GetBytes("{\"cmd\":6}\r\n{\"cmd\":0,\"success\":true}\r\n");
        var records = NetworkTest.RecordsOf(bytes, bytes.Length);
        // The default of -1 keeps a record without a command apart from one whose command is 0.
        Assert.Equal([6, 0], records.Select(record => record.GetInt("cmd", -1)));
        Assert.Equal(Enumerable.Range(0, 100), NetworkTest.TestData.Select(value => (int)value));
    }
}
