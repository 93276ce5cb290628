namespace Client;

/// <summary>Stand-in queries of the treasure table until the servant feature lands: a treasure's attribute text is its item description.</summary>
public static class TreasureTableManagerStandin
{
    /// <summary>The attribute text of a held treasure (by its unique id): the description of its item, found through the bag.</summary>
    public static string GetAttributeText(this TreasureTableManager table, string onlyId) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItem(onlyId, out var stack) ? table.GetAttributeText(stack!.Id) : string.Empty;

    /// <summary>The attribute text of a treasure item: its description.</summary>
    public static string GetAttributeText(this TreasureTableManager table, uint itemId) =>
        ItemTableManager.Instance.TryGetValue(itemId, out var row) ? row.Describe.Replace("\\n", "\n") : string.Empty;
}
