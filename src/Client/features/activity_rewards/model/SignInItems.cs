using Protocol.Messages;

namespace Client;

/// <summary>The answers' item pairs into the records' two lists.</summary>
internal static class SignInItems
{
    public static void Fill(IReadOnlyList<ActivityItem> items, List<uint> ids, List<uint> counts)
    {
        foreach (var item in items)
        {
            ids.Add(item.Id);
            counts.Add(unchecked((uint)item.Count));
        }
    }
}
