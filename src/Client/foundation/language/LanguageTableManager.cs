using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// The client text table "client_tishi_data": texts by number, and the filling of their "%s"
/// placeholders (found by ordinal comparison, replaced one at a time from the start of the text).
/// Every failure logs an error and gives the empty text.
/// </summary>
public sealed class LanguageTableManager : GameConfigurationManager<LanguageTableManager, LanguageTableData>
{
    public const string Placeholder = "%s";

    private static readonly TableColumns<LanguageTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.Type = CommonFunc.ToSafeUint32(v) },
        { "内容", (r, v) => r.Content = CommonFunc.ToSafeString(v) },
        { "显示", (r, v) => r.Show = CommonFunc.ToSafeBool(v, false) },
    };

    private readonly HashSet<uint> m_missingIds = new();

    /// <summary>Ids asked for by <see cref="GetContent"/> that the table does not hold, since the last load.</summary>
    public IReadOnlyCollection<uint> MissingIds => m_missingIds;

    public override void Load(string strFileName, byte[] bytes)
    {
        m_missingIds.Clear();
        LoadRows(strFileName, bytes, s_columns, static () => new LanguageTableData(), static r => r.Id);
        UITools.SetLanguageTips(ObjectsSet);
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }

    /// <summary>
    /// The text of a row; empty when the id is absent or its text is empty. An absent id is
    /// logged once (per load of the table) with its number.
    /// </summary>
    public string GetContent(uint id)
    {
        if (ObjectsSet.TryGetValue(id, out var row)) return row.Content ?? string.Empty;
        if (m_missingIds.Add(id)) ReportAbsent(id);
        return string.Empty;
    }

    /// <summary>True and the text when the id is in the table; false and the empty text otherwise.</summary>
    public bool TryGetContent(uint id, out string value)
    {
        value = GetContent(id);
        return ObjectsSet.ContainsKey(id);
    }

    // ---- filling placeholders of a given text ----

    public string ReplaceWord(string? originWord, string? word)
    {
        if (originWord == null || word == null)
        {
            Error("替换语句为空！");
            return string.Empty;
        }
        int at = originWord.IndexOf(Placeholder, StringComparison.Ordinal);
        if (at < 0)
        {
            Error("替换失败：语句中没有" + Placeholder + "：" + originWord);
            return string.Empty;
        }
        return string.Concat(originWord.AsSpan(0, at), word, originWord.AsSpan(at + Placeholder.Length));
    }

    public string ReplaceWords(string? originWord, object?[]? arrayWord)
    {
        if (originWord == null) { Error("替换语句为空！"); return string.Empty; }
        if (arrayWord == null) { Error("替换语句内容数组为空！"); return string.Empty; }
        if (CountPlaceholders(originWord) != arrayWord.Length) { Error("替换个数和输入数组长度不同！"); return string.Empty; }
        return FillInOrder(originWord, arrayWord.Length, i => arrayWord[i] == null ? null : Convert.ToString(arrayWord[i], CultureInfo.InvariantCulture) ?? string.Empty);
    }

    public string ReplaceWords(string? originWord, List<uint>? listWord)
    {
        if (originWord == null) { Error("替换语句为空！"); return string.Empty; }
        if (listWord == null) { Error("替换语句内容数组为空！"); return string.Empty; }
        if (CountPlaceholders(originWord) != listWord.Count) { Error("替换个数和输入List长度不同！"); return string.Empty; }
        return FillInOrder(originWord, listWord.Count, i => listWord[i].ToString(CultureInfo.InvariantCulture));
    }

    public string ReplaceWords(string? originWord, List<float>? listWord)
    {
        if (originWord == null) { Error("替换语句为空！"); return string.Empty; }
        if (listWord == null) { Error("替换语句内容数组为空！"); return string.Empty; }
        if (CountPlaceholders(originWord) != listWord.Count) { Error("替换个数和输入List长度不同！"); return string.Empty; }
        return FillInOrder(originWord, listWord.Count, i => listWord[i].ToString(CultureInfo.InvariantCulture));
    }

    public string ReplaceWords(string? originWord, List<string>? listWord)
    {
        if (originWord == null) { Error("替换语句为空！"); return string.Empty; }
        if (listWord == null) { Error("语句替换内容List为空！"); return string.Empty; }
        if (CountPlaceholders(originWord) != listWord.Count) { Error("替换个数和输入List长度不同！"); return string.Empty; }
        return FillInOrder(originWord, listWord.Count, i => listWord[i]);
    }

    // ---- the same on rows of the table ----

    public string ReplaceWord(uint id, string? word) =>
        TryRow(id, out var content) ? ReplaceWord(content, word) : string.Empty;

    public string ReplaceWords(uint id, List<string>? listWord) =>
        TryRow(id, out var content) ? ReplaceWords(content, listWord) : string.Empty;

    public string ReplaceWords(uint id, object?[]? arrayWord) =>
        TryRow(id, out var content) ? ReplaceWords(content, arrayWord) : string.Empty;

    /// <summary>The text of <paramref name="mainId"/> with its first placeholder filled by the text of <paramref name="secondId"/>.</summary>
    public string ReplaceWordInTable(uint mainId, uint secondId)
    {
        if (!TryRow(mainId, out var main)) return string.Empty;
        if (!TryRow(secondId, out var second)) return string.Empty;
        return ReplaceWord(main, second);
    }

    /// <summary>The text of <paramref name="mainId"/> filled in order by the texts of the listed ids (absent ids are reported and skipped).</summary>
    public string ReplaceWordsInTable(uint mainId, List<uint>? listId)
    {
        if (!TryRow(mainId, out var main)) return string.Empty;
        List<string>? words = null;
        if (listId != null)
        {
            words = new List<string>(listId.Count);
            foreach (var id in listId)
                if (TryRow(id, out var w)) words.Add(w);
        }
        return ReplaceWords(main, words);
    }

    /// <summary>
    /// The placeholders numbered by <paramref name="indexList"/> take the texts of the rows
    /// <paramref name="tableId"/> (each in its own place); the others take <paramref name="otherString"/> in order.
    /// </summary>
    public string ReplaceWordsMutilple(uint mainId, List<uint>? tableId, List<uint>? indexList, List<string>? otherString)
    {
        if (!ObjectsSet.ContainsKey(mainId)) { ReportAbsent(mainId); return string.Empty; }
        var text = ReplaceWordsWithIndex(mainId, tableId, indexList);
        return ReplaceWords(text, otherString ?? new List<string>());
    }

    /// <summary>The first half of <see cref="ReplaceWordsMutilple"/>: only the numbered placeholders are filled.</summary>
    public string ReplaceWordsWithIndex(uint mainId, List<uint>? listId, List<uint>? indexList)
    {
        if (!TryRow(mainId, out var main)) return string.Empty;
        if (indexList == null || indexList.Count == 0) return main;
        var positions = new List<int>();
        for (int at = main.IndexOf(Placeholder, StringComparison.Ordinal); at >= 0; at = main.IndexOf(Placeholder, at + Placeholder.Length, StringComparison.Ordinal))
            positions.Add(at);

        var replacement = new string?[positions.Count];
        var named = new bool[positions.Count];
        for (int k = 0; k < indexList.Count; k++)
        {
            uint number = indexList[k];
            if (number >= positions.Count || named[number]) continue;
            named[number] = true;
            if (listId == null || k >= listId.Count)
            {
                Error("ReplaceWordsWithIndex: 缺少第" + k.ToString(CultureInfo.InvariantCulture) + "项的语句Id");
                continue;
            }
            if (TryRow(listId[k], out var w)) replacement[number] = w;
        }

        var sb = new StringBuilder(main.Length + 32);
        int from = 0;
        for (int p = 0; p < positions.Count; p++)
        {
            if (!named[p]) continue;
            sb.Append(main, from, positions[p] - from);
            sb.Append(replacement[p]);
            from = positions[p] + Placeholder.Length;
        }
        sb.Append(main, from, main.Length - from);
        return sb.ToString();
    }

    /// <summary>Number of non-overlapping "%s" in a text.</summary>
    public static int CountPlaceholders(string text)
    {
        int n = 0;
        for (int at = text.IndexOf(Placeholder, StringComparison.Ordinal); at >= 0; at = text.IndexOf(Placeholder, at + Placeholder.Length, StringComparison.Ordinal))
            n++;
        return n;
    }

    /// <summary>Replaces the first remaining placeholder by each item in turn; a null item removes its placeholder.</summary>
    private static string FillInOrder(string text, int count, Func<int, string?> item)
    {
        for (int i = 0; i < count; i++)
        {
            int at = text.IndexOf(Placeholder, StringComparison.Ordinal);
            if (at < 0)
            {
                Error("替换失败：语句中的" + Placeholder + "不够");
                return string.Empty;
            }
            var word = item(i);
            if (word == null) Error("语句替换内容为空！");
            text = string.Concat(text.AsSpan(0, at), word ?? string.Empty, text.AsSpan(at + Placeholder.Length));
        }
        return text;
    }

    private bool TryRow(uint id, out string content)
    {
        if (ObjectsSet.TryGetValue(id, out var row))
        {
            content = row.Content ?? string.Empty;
            return true;
        }
        ReportAbsent(id);
        content = string.Empty;
        return false;
    }

    private static void ReportAbsent(uint id) =>
        Error("该语句Id " + id.ToString(CultureInfo.InvariantCulture) + " 不在提示表中");

    private static void Error(string message) => GameDebugLog.LogError(message, true);
}
