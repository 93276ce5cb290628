/*
 * Checks by reflection that the client's requests and the sandbox's handlers agree. The one test
 * builds a headless engine and a sandbox server with its web part and features attached, collects
 * the request commands in the client assembly, and looks up each module and command pair on the
 * server. A pair without a handler must stand in the dictionary at the end, whose values give the
 * reason. The dictionary is checked the other way too, so an entry that no longer holds fails the
 * test.
 */
using Client;
using System.Reflection;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Every game request the client can send reaches a sandbox handler, or is named here as answered by nobody.</summary>
public sealed class RequestCoverageTests
{
    [Fact]
    public void Every_client_request_has_a_sandbox_handler_or_is_unanswered_by_design()
    {
        EngineHost.CreateHeadless();
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        server.UseWeb(new SandboxWebOptions());
        SandboxFeatures.Attach(server);

        // Takes concrete types whose direct base is a closed RequestLogicCommand<>. Instance is
        // read from that base type, because a static property declared there is not found by
        // asking the derived type without FlattenHierarchy.
        var requests = typeof(MessageReciveer).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(RequestLogicCommand<>))
            .Select(t => (RequestInterProcessCmd)t.BaseType!.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!)
            .Where(r => r.BigId != 0) // session messages: the session layer answers them
            .Select(r => (r.BigId, r.SmallId, r.GetType().Name))
            .ToList();
        // An empty scan would let the check for missing handlers pass with nothing compared.
        Assert.NotEmpty(requests);

        // Sorted by ordinal so that the failure message has the same order on every run.
        var missing = requests.Where(r => !server.HasGameHandler(r.BigId, r.SmallId) && !UnansweredByDesign.ContainsKey((r.BigId, r.SmallId)))
            .Select(r => $"{r.Name} ({r.BigId},{r.SmallId})").Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "requests without a sandbox handler: " + string.Join(", ", missing));

        // An entry is stale in two ways: a handler now answers the pair, or no collected request
        // carries it.
        var stale = UnansweredByDesign.Keys.Where(k => server.HasGameHandler(k.Module, k.Command) || !requests.Any(r => (r.BigId, r.SmallId) == k))
            .Select(k => $"({k.Module},{k.Command})").ToList();
        Assert.True(stale.Count == 0, "listed as unanswered but handled, or sent by no request: " + string.Join(", ", stale));
    }

    /// <summary>The requests no sandbox feature answers, and why.</summary>
    private static readonly Dictionary<(ushort Module, ushort Command), string> UnansweredByDesign = new()
    {
        [(20, 111)] = "the biographies' challenge update: nothing in the client sends it",
        [(15, 10)] = "the quest film record is made and played on the client, never sent",
        [(3, 20)] = "the rest of an enemy formation: the sandbox fights no story battles",
        [(3, 4)] = "one chapter again: the client never sends it, the server pushes the chapter when it changes",
        [(7, 1)] = "money request: the sandbox pushes the money whenever it changes; only the arena's daily refresh asks",
        [(16, 101)] = "the friend intimacy ask: no screen of the client sends it",
        [(16, 102)] = "the friend intimacy add: no screen of the client sends it",
        [(28, 96)] = "the palace actions' bulk return visit: no screen of the client sends it",
        [(18, 1)] = "the VIP gift records' ask: the server pushes them, no screen of the client sends it",
        [(18, 3)] = "the VIP level's ask: the server pushes it, no screen of the client sends it",
        [(21, 2)] = "the preference plan's ask: the server pushes it, no screen of the client sends it",
        [(21, 3)] = "the fund's ask: the server pushes it, no screen of the client sends it",
        [(34, 4)] = "the photo studio's attendant restore: no screen of the client sends it",
        [(25, 4)] = "the achievement title ask: no screen of the client sends it, the server pushes the title",
    };
}
