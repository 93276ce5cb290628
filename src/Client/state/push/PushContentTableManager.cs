/*
 * Loads the push texts from a table into rows keyed by content id and fills a caller's word into
 * them. Load must have run before ReplaceWord can find a row.
 */
namespace Client;

/// <summary>"tuisong_content_data": push texts by content id.</summary>
public sealed class PushContentTableManager : GameConfigurationManager<PushContentTableManager, PushContentTableData>
{
    private static readonly TableColumns<PushContentTableData> s_columns = new()
    {
        { "内容编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.type = (PushContentType)CommonFunc.ToSafeByte(v) },
        { "内容", (r, v) => r.content = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new PushContentTableData(), static r => r.id);
        }
        finally
        {
            // Runs even when LoadRows throws, so the table is still reported as done while the
            // exception goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The text of row <paramref name="id"/> with its first "%s" replaced; "" when the row or either text is missing.</summary>
    public string ReplaceWord(uint id, string? target)
    {
        if (target == null || !TryGetValue(id, out var row) || string.IsNullOrEmpty(row.content)) return string.Empty;
        // Only the first placeholder is replaced: "Hi %s, %s" with "Bob" has it at 3 and gives "Hi
        // Bob, %s".
        int at = row.content.IndexOf(LanguageTableManager.Placeholder, StringComparison.Ordinal);
        if (at < 0) return row.content;
        return string.Concat(row.content.AsSpan(0, at), target, row.content.AsSpan(at + LanguageTableManager.Placeholder.Length));
    }
}
