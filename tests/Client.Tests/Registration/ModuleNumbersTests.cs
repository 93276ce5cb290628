using System.Reflection;
using Protocol.Messages;

namespace Client.Tests.Registration;

/// <summary>
/// The message pairs by module: every pair the contracts declare and every response pair of the game server's list
/// (<see cref="ExpectedResponsePairs"/>). A feature of the game takes the pairs its messages have; a feature of the
/// project's own takes a module that none of the game's pairs takes.
/// </summary>
public sealed class ModuleNumbersTests
{
    /// <summary>The modules from which a feature of the project's own picks: no pair of the game takes them.</summary>
    public const int FirstFree = 129, LastFree = 154;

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

    [Fact]
    public void No_pair_of_the_game_takes_a_module_kept_free_for_the_project_s_own_features()
    {
        var taken = ContractPairs().Select(p => (p.Id.Module, Owner: p.Contract))
            .Concat(ExpectedResponsePairs.All.Select(e => (e.Module, Owner: e.Class)))
            .Where(p => p.Module is >= FirstFree and <= LastFree)
            .Select(p => $"module {p.Module}: {p.Owner}").Distinct();
        Assert.Equal([], taken);
    }
}
