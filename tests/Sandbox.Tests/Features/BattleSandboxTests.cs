/*
 * Feeds battle start requests to SandboxBattle.Refusal, where null means accepted, and compares
 * the outcome with a table of cases. Story builds a request that passes with its default
 * arguments, so each refused case changes one argument and pins the refusal on that argument
 * alone.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>Which battle starts the sandbox accepts (it answers only those).</summary>
public sealed class BattleSandboxTests
{
    private static readonly SandboxBattleTables Tables = SandboxBattleTables.FromFolder(ShippedAssets.CsvData);

    private static BattleStartMessage.Request Story(uint chapter = 1001, uint level = 100101, uint type = 1, byte site = 1,
        string uid = "", byte sign = 0) => new(chapter, level, type, site, uid, "", "", "", sign);

    public static TheoryData<string, BattleStartMessage.Request, bool> Starts => new()
    {
        { "story level of its chapter", Story(), true },
        { "elite", Story(type: 2), true },
        { "second level", Story(level: 100102), true },
        { "level of another chapter", Story(chapter: 9999), false },
        { "unknown level", Story(level: 1), false },
        { "arena kind", Story(type: 101), false },
        { "away site", Story(site: 2), false },
        { "a uid named", Story(uid: "someone"), false },
        { "a sign", Story(sign: 1), false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_is_accepted_only_on_a_level_of_its_chapter(string name, BattleStartMessage.Request start, bool accepted)
    {
        // Compared inside Assert.True, so that a failing row prints its case name.
        Assert.True(accepted == (SandboxBattle.Refusal(start, Tables) == null), name);
    }

    /// <summary>
    /// The same default request passes with the shipped tables, so the refusal here comes from the
    /// missing level data.
    /// </summary>
    [Fact]
    public void Without_tables_every_start_is_refused() =>
        Assert.NotNull(SandboxBattle.Refusal(Story(), SandboxBattleTables.Empty));
}
