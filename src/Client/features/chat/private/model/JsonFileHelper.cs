using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Client;

/// <summary>
/// The private chat's small files in the persistent data folder: one history file per conversation
/// ("TalkContentFolders/&lt;peer&gt;_&lt;own id&gt;", one JSON line per message, oldest first) and the
/// recent-emoji file ("E_Rec/e_r", newest id first). Only ids of letters, digits, '_' and '-' name a
/// file; an unreadable history line is logged and skipped; rewrites go through a temporary file.
/// </summary>
public static partial class JsonFileHelper
{
    public const int EMOJI_COUNT = 10;
    public const string emojiFileName = "e_r";

    /// <summary>A history file longer than this is trimmed on append to <see cref="AppendTrimTo"/> lines.</summary>
    public const int AppendTrimAbove = 40, AppendTrimTo = 20;

    /// <summary>From this line on a recent-emoji file counts as damaged.</summary>
    public const int DamagedEmojiLine = 27;

    public const string WarningLine1 = "Don't Edit This Text, May Cause Some Unexcepted Errors!";
    public const string WarningLine2 = "if you have changed this text and occurs some error ,please delete this text from your device.";

    /// <summary>The thirteen members of a history line, in their order.</summary>
    public static readonly IReadOnlyList<string> Members =
        ["PlayerId", "HeadImage", "HeadFrame", "ChatFrame", "IsMySend", "IsVoice", "IsEmoji", "Content", "VoiceId", "VoiceLength", "EmojiId", "SendTime", "Clamp"];

    private static string? s_persistentDataPath;

    static JsonFileHelper() => EngineStatics.Register(static () => s_persistentDataPath = null);

    /// <summary>The app's persistent data folder, inside the data folder of the time (a test points it elsewhere).</summary>
    public static string PersistentDataPath
    {
        get => s_persistentDataPath ?? UtilityConfig.PersistentFolder;
        set => s_persistentDataPath = value ?? string.Empty;
    }

    public static string JsonRootPath => PersistentDataPath + "/TalkContentFolders";

    public static string Emojipath => PersistentDataPath + "/E_Rec";

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeId();

    /// <summary>Whether an id may be part of a file name.</summary>
    public static bool IsSafeId(string? id) => id != null && SafeId().IsMatch(id);

    /// <summary>The history file name of a conversation, or null when either id may not name a file (the messages then stay in memory).</summary>
    public static string? HistoryFileName(string? peerId, string? ownId) => IsSafeId(peerId) && IsSafeId(ownId) ? peerId + "_" + ownId : null;

    private static string PathOf(string fileName) => JsonRootPath + "/" + fileName;

    // ---- history files ----

    public static void CheckOrCreate(string fileName)
    {
        string path = PathOf(fileName);
        if (File.Exists(path)) return;
        Directory.CreateDirectory(JsonRootPath);
        File.WriteAllBytes(path, []);
    }

    /// <summary>Appends one message line; a file that grew past 40 lines keeps its newest 20 good lines.</summary>
    public static void WriteChatJsonRecord(string fileName, ChatRecordInfo record)
    {
        Directory.CreateDirectory(JsonRootPath);
        string path = PathOf(fileName);
        File.AppendAllText(path, Line(record) + "\n", new UTF8Encoding(false));
        if (CountLines(path) > AppendTrimAbove) DeleteMoreChatRecord(fileName, AppendTrimTo);
    }

    private static int CountLines(string path) => File.ReadLines(path, Encoding.UTF8).Count();

    /// <summary>Every readable line of the file, oldest first; a missing file is created empty.</summary>
    public static List<ChatRecordInfo> ReadChatJsonRecord(string fileName)
    {
        var list = new List<ChatRecordInfo>();
        string path = PathOf(fileName);
        if (!File.Exists(path))
        {
            CheckOrCreate(fileName);
            return list;
        }
        foreach (string line in File.ReadLines(path, Encoding.UTF8))
        {
            if (TryParse(line, out var record)) list.Add(record);
        }
        return list;
    }

    /// <summary>Keeps the newest <paramref name="record_max_count"/> readable lines, written anew through a temporary file.</summary>
    public static void DeleteMoreChatRecord(string fileName, int record_max_count)
    {
        string path = PathOf(fileName);
        if (!File.Exists(path)) return;
        var good = new List<ChatRecordInfo>();
        foreach (string line in File.ReadLines(path, Encoding.UTF8))
            if (TryParse(line, out var record)) good.Add(record);
        var kept = good.Skip(Math.Max(0, good.Count - Math.Max(0, record_max_count)));
        Replace(path, string.Concat(kept.Select(r => Line(r) + "\n")));
    }

    private static bool TryParse(string line, out ChatRecordInfo record)
    {
        record = null!;
        try
        {
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.ValueKind == JsonValueKind.Array && doc.RootElement.GetArrayLength() > 0
                && doc.RootElement[0] is { ValueKind: JsonValueKind.Object } first)
            {
                var values = new string[Members.Count];
                bool whole = true;
                for (int i = 0; i < Members.Count && whole; i++)
                {
                    whole = first.TryGetProperty(Members[i], out var v) && v.ValueKind == JsonValueKind.String;
                    if (whole) values[i] = v.GetString()!;
                }
                if (whole)
                {
                    if (doc.RootElement.GetArrayLength() > 1) GameDebugLog.LogError("Warning,please check your json file");
                    record = new ChatRecordInfo(values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7], values[8],
                        values[9], values[10], values[11], values[12]);
                    return true;
                }
            }
        }
        catch (JsonException)
        {
        }
        GameDebugLog.LogError("This line can't be conver to json,the line content is:" + line);
        return false;
    }

    /// <summary>One history line: an array of one object, the thirteen members as strings, no white space, non-ASCII as upper-case \u escapes.</summary>
    public static string Line(ChatRecordInfo r)
    {
        string[] values = [r.PlayerId, r.HeadImage, r.HeadFrame, r.ChatFrame, r.IsMySend, r.IsVoice, r.IsEmoji, r.Content, r.VoiceId, r.VoiceLength, r.EmojiId, r.SendTime, r.Clamp];
        var sb = new StringBuilder("[{");
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('"').Append(Members[i]).Append("\":");
            Quote(sb, values[i]);
        }
        return sb.Append("}]").ToString();
    }

    private static void Quote(StringBuilder sb, string? text)
    {
        sb.Append('"');
        foreach (char c in text ?? string.Empty)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\f': sb.Append("\\f"); break;
                case '\r': sb.Append("\\r"); break;
                default:
                    if (c is >= ' ' and <= '~') sb.Append(c);
                    else sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        sb.Append('"');
    }

    private static void Replace(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Move(temp, path, true);
    }

    // ---- the recent-emoji file ----

    private static string EmojiFile => Emojipath + "/" + emojiFileName;

    private static bool EmojiUsable => Emojipath != "/E_Rec";

    public static void CheckEmojiFloder()
    {
        if (File.Exists(EmojiFile)) return;
        Directory.CreateDirectory(Emojipath);
        File.WriteAllBytes(EmojiFile, []);
    }

    /// <summary>The kept ids as their lines (at most 26 lines read); null when the file was damaged and is deleted.</summary>
    private static List<string>? KeptLines(IReadOnlyCollection<uint> emojiIds, string damagedLog, int stopAfter)
    {
        var kept = new List<string>();
        int number = 0;
        foreach (string line in File.ReadLines(EmojiFile, Encoding.UTF8).ToList())
        {
            if (++number >= DamagedEmojiLine)
            {
                File.Delete(EmojiFile);
                GameDebugLog.LogError(damagedLog);
                return null;
            }
            if (!uint.TryParse(line, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out uint id)
                || !emojiIds.Contains(id)) continue;
            if (kept.Count == stopAfter) break;
            kept.Add(line);
        }
        return kept;
    }

    /// <summary>The recent emoji ids, newest first: at most 11, only ids of <paramref name="emojiIds"/>.</summary>
    public static List<uint> GetEmojiIdList(IReadOnlyCollection<uint> emojiIds)
    {
        if (!EmojiUsable) return new List<uint>();
        CheckEmojiFloder();
        var collected = new List<uint>();
        int number = 0;
        foreach (string line in File.ReadLines(EmojiFile, Encoding.UTF8).ToList())
        {
            if (++number >= DamagedEmojiLine)
            {
                File.Delete(EmojiFile);
                GameDebugLog.LogError("DeleteFile, 文件出错");
                break;
            }
            if (!uint.TryParse(line, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out uint id)
                || !emojiIds.Contains(id)) continue;
            if (collected.Count == EMOJI_COUNT + 1) break;
            collected.Add(id);
        }
        GameDebugLog.Log("emojiIdList.cout = " + collected.Count.ToString(CultureInfo.InvariantCulture));
        return collected;
    }

    /// <summary>Puts <paramref name="emojiId"/> first without repeats; more than ten earlier ids drop the oldest. Written through a temporary file.</summary>
    public static void WriteEmoji(uint emojiId, IReadOnlyCollection<uint> emojiIds)
    {
        if (!EmojiUsable) return;
        CheckEmojiFloder();
        var kept = KeptLines(emojiIds, "DeleteFile", int.MaxValue) ?? new List<string>();
        int k = kept.Count;
        int removed = kept.RemoveAll(l => uint.Parse(l, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) == emojiId);
        if (k > EMOJI_COUNT && removed == 0) kept.RemoveAt(kept.Count - 1);
        var sb = new StringBuilder();
        sb.Append(emojiId.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (k < EMOJI_COUNT) sb.Append(string.Join("\n", kept));
        else foreach (string l in kept) sb.Append(l).Append('\n');
        sb.Append('\n').Append(WarningLine1).Append('\n').Append(WarningLine2);
        Directory.CreateDirectory(Emojipath);
        Replace(EmojiFile, sb.ToString());
    }
}
