using Protocol.Messages;

namespace Sandbox;

/// <summary>Grants a list of items to a role: the same item summed once (capped at the largest count the wire carries).</summary>
internal static class SandboxItemGrants
{
    public static List<(uint Item, uint Count)> Pay(ISandboxBag? bag, SandboxSession session, IEnumerable<(uint Item, uint Count)> items)
    {
        var summed = items.GroupBy(i => i.Item).Select(g => (Item: g.Key, Count: (uint)Math.Min(int.MaxValue, g.Sum(x => (long)x.Count)))).ToList();
        foreach (var (item, count) in summed) bag?.Grant(session.Role!.Id, item, count);
        return summed;
    }

    /// <summary>Granted items as a battle's end lists them.</summary>
    public static List<BattleOverMessage.Pair> BattlePairs(IEnumerable<(uint Item, uint Count)> items) =>
        items.Select(i => new BattleOverMessage.Pair(i.Item, (int)i.Count)).ToList();
}
