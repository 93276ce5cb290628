using System.Text.Json;
using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The welfare achievements (108): each configuration names activity quests, the progress each needs
/// and its rewards. The question whether an activity's quests exist (155, 32) is answered from the
/// role's quests; the quests are made (15, 22) and paid from this configuration alone.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int WelfareKind = 108;
    public const uint WelfareId = 9003;

    /// <summary>Whose quests the welfare question looks at.</summary>
    private ISandboxQuests Quests => _features.Get<ISandboxQuests>();

    /// <summary>The quests of one welfare configuration; none when the text does not read or its lists differ in length.</summary>
    public static IReadOnlyList<ActivityQuestConfig> WelfareQuestsOf(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var ids = root.GetProperty("taskIdList").EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var needs = root.GetProperty("needCountList").EnumerateArray().Select(static e => e.GetInt32()).ToArray();
            var items = root.GetProperty("allRewardList").EnumerateArray().Select(static e => e.GetProperty("oneTaskRewardList").EnumerateArray().Select(static x => x.GetUInt32()).ToArray()).ToArray();
            var counts = root.GetProperty("allRewardCountList").EnumerateArray().Select(static e => e.GetProperty("oneTaskRewardCountList").EnumerateArray().Select(static x => x.GetUInt32()).ToArray()).ToArray();
            if (needs.Length != ids.Length || items.Length != ids.Length || counts.Length != ids.Length || ids.Distinct().Count() != ids.Length) return [];
            if (items.Where((l, i) => l.Length != counts[i].Length).Any() || needs.Any(n => n < 1)) return [];
            return ids.Select((id, i) => new ActivityQuestConfig(id, needs[i], items[i].Zip(counts[i]).ToArray())).ToArray();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return [];
        }
    }

    /// <summary>Every welfare activity's quests, the first activity naming a quest keeping it.</summary>
    public IReadOnlyList<ActivityQuestConfig> WelfareQuests() =>
        Activities.Where(a => a.Kind == WelfareKind).SelectMany(a => WelfareQuestsOf(a.Configuration)).DistinctBy(static q => q.Id).ToArray();

    private bool AnswerWelfare(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != InitWelfareAchievedMessage.Id) return false;
        var activity = Activities.FirstOrDefault(a => a.Id == id && a.Kind == WelfareKind);
        if (activity == null)
        {
            session.Ignore($"upload {pair} ignored: activity {id} is no welfare achievement");
            return true;
        }
        var ids = WelfareQuestsOf(activity.Configuration).Select(static q => q.Id).ToHashSet();
        bool made = ids.Count > 0 && Quests.StateOf(session.Role!).Quests.Any(q => q.Type == SandboxTaskTables.ActivityType && ids.Contains(q.Id));
        session.Send(MessageBody.Frame(new WelfareAchievedInitMessage.Response(id, made)));
        return true;
    }
}
