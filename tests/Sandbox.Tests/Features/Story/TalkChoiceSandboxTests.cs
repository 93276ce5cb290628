using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The talk choices (3, 17) against the sandbox: checked against the choice lines, kept once a line, raising only where the answer names an attribute.</summary>
public sealed class TalkChoiceSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly List<bool> _told = new();

    public TalkChoiceSandboxTests()
    {
        var tables = new SandboxTaskTables();
        tables.FemaleTalkOptions[7001] = new Dictionary<byte, TalkGain> { [1] = new(3, 20), [2] = default };
        tables.FemaleTalkOptions[7002] = new Dictionary<byte, TalkGain> { [1] = new(3, 5), [2] = new(4, 1) };
        _road = new FeatureRoad(taskTables: tables, companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, new Observer(_told));
    }

    public void Dispose() => _road.Dispose();

    public static TheoryData<(uint Line, byte Option)[], bool[], int> Cases => new()
    {
        { [(7001, 1)], [true], 0 },
        { [(7001, 2)], [false], 0 },               // an answer that names no attribute
        { [(7001, 1), (7001, 1)], [true, false], 0 }, // a second choice for one line raises nothing
        { [(7001, 2), (7001, 1)], [false, false], 0 },
        { [(9999, 1), (7001, 3), (7001, 0)], [], 3 }, // no such line, no such answer
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_choice_is_checked_against_its_line_and_kept_once(
        (uint Line, byte Option)[] choices, bool[] raised, int ignored)
    {
        foreach (var (line, option) in choices)
        {
            int before = _told.Count + _road.IgnoredCount;
            _road.Send(() => _told.Count + _road.IgnoredCount > before, MessageBody.Frame(new FinishSelectDialogueMessage.Request(line, option)));
        }
        Assert.Equal(raised, _told);
        Assert.Equal(ignored, _road.IgnoredCount);
        var kept = _road.Features.Get<SandboxStoryTalks>().StateOf(_road.RoleId).Answers;
        Assert.Equal(raised.Length > 0 ? [(7001u, choices[0].Option)] : Array.Empty<(uint, byte)>(), kept.Select(a => (a.Key, a.Value)).ToArray());
    }

    [Fact]
    public void Raising_answers_add_up_in_the_rough_attributes_the_sandbox_sends_with_the_companion_list()
    {
        CompanionLVSZTableManager.Instance.Load("accompany_lvSz_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "accompany_lvSz_data.csv")));
        var companions = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        int refreshed = 0;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, new Counter(() => refreshed++));
        // the first message after entry brings the pushed list (no points yet) ahead of the answer's
        _road.Send(() => refreshed == 2, MessageBody.Frame(new FinishSelectDialogueMessage.Request(7001, 1)));
        _road.Send(() => _told.Count == 2, MessageBody.Frame(new FinishSelectDialogueMessage.Request(7001, 2)));   // the line was answered: nothing more
        _road.Send(() => refreshed == 3, MessageBody.Frame(new FinishSelectDialogueMessage.Request(7002, 1)));
        Assert.Equal([0u, 0u, 25u, 0u, 0u, 0u], companions.PlayerRoughtlyAttributeDic.Values.ToArray());
        Assert.Equal(new Dictionary<uint, uint> { [3] = 25 }, _road.Features.Get<SandboxStoryTalks>().RoughAttributesOf(_road.ServerSide));
    }

    /// <summary>
    /// The points an answer raises add to the servants through the companions: the role record's combat power
    /// follows at once, not at the next entry, and so does the palace's (the servant screen's highest power).
    /// </summary>
    [Fact]
    public void A_raising_answer_brings_the_shown_combat_power_in_step_at_once()
    {
        var user = UserInfo.Instance;
        uint Palace() => ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace.MaxCombatPower;
        _road.Send(() => user.EmbattleCombatPower > 0 && Palace() > 0, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        uint before = user.EmbattleCombatPower;
        Assert.Equal(before, Palace());
        _road.Send(() => user.EmbattleCombatPower != before && Palace() != before, MessageBody.Frame(new FinishSelectDialogueMessage.Request(7001, 1)));
        Assert.True(user.EmbattleCombatPower > before);
        Assert.Equal(_road.Server.RoleInfo.PowerInStep(_road.ServerSide.Role!).EmbattlePower, user.EmbattleCombatPower);
        Assert.Equal(user.EmbattleCombatPower, Palace());
    }

    private sealed class Counter(Action count) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (eventData is DialogCompanionData && type == DialogCompanionData.GET_NPCINFO) count();
        }
    }

    private sealed class Observer(List<bool> told) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type == (int)SectionStatsEnum.SELECTTALKOPTION) told.Add(((RespondFinishSelectDialogueAnswerStatus)obj!).IsValueUp);
        }
    }
}
