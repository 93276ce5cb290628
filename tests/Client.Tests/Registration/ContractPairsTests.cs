using System.Reflection;
using Protocol.Messages;

namespace Client.Tests.Registration;

/// <summary>
/// The message pairs the contracts declare: a pair is one contract's, so a new feature's pair that another contract already
/// takes fails here, naming both.
/// </summary>
public sealed class ContractPairsTests
{
    /// <summary>Every pair a contract declares (a static <see cref="MessageId"/> of the protocol), with its contract.</summary>
    private static IEnumerable<(MessageId Id, string Contract)> ContractPairs() =>
        typeof(MessageId).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(MessageId))
            .Select(f => ((MessageId)f.GetValue(null)!, f.DeclaringType!.FullName!));

    [Fact]
    public void No_two_contracts_take_one_pair()
    {
        var shared = ContractPairs().GroupBy(p => p.Id).Where(g => g.Select(p => p.Contract).Distinct().Count() > 1)
            .Select(g => $"({g.Key.Module}, {g.Key.Command}) taken by {string.Join(" and ", g.Select(p => p.Contract).Distinct())}");
        Assert.Equal([], shared);
        Assert.Contains(ContractPairs(), p => p.Id == new MessageId(76, 5));
    }
}
