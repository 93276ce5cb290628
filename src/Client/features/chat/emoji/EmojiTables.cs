/*
 * Holds the emoji and emoji category tables, read from configuration files into typed rows. Each
 * manager maps column headers to row setters, and its Load passes them to the inherited LoadRows
 * with a row factory and the id as key, then reports to GameDBConfig.
 */
namespace Client;

/// <summary>The kind of an emoji or an emoji category.</summary>
public enum EmojiType
{
    /// <summary>
    /// The numbers are the file's type codes, cast without a check: a 9 gives a kind that no emoji
    /// tab selects.
    /// </summary>
    Recently = 1,
    Scriptures = 2,
    Q_edition = 3,
    Rests = 4,
}

/// <summary>One emoji: its id (small 1000–1999, big 2000–2999), kind and sprite name.</summary>
public sealed class EmojiDataTableData
{
    public uint emojiDataId;
    public EmojiType emojiDataType;
    public uint emojiDataRank;
    /// <summary>
    /// A number that serves as the sprite's name: EmojiItem formats 1005 as "1005".
    /// </summary>
    public uint resourceName;
    public string emojiCode = string.Empty;
}

/// <summary>"emoji_data": every emoji, in the order of the file.</summary>
public sealed class EmojiDataTableManager : GameConfigurationManager<EmojiDataTableManager, EmojiDataTableData>
{
    /// <summary>
    /// Both ends are inclusive: 1999 is small, 2000 is big and 3000 is neither.
    /// </summary>
    public const uint SmallFirst = 1000, SmallLast = 1999, BigFirst = 2000, BigLast = 2999;

    /// <summary>
    /// The keys have to match the file's column headers exactly.
    /// </summary>
    private static readonly TableColumns<EmojiDataTableData> s_columns = new()
    {
        { "表情编号", (r, v) => r.emojiDataId = CommonFunc.ToSafeUint32(v) },
        { "表情类型", (r, v) => r.emojiDataType = (EmojiType)CommonFunc.ToSafeByte(v) },
        { "排序", (r, v) => r.emojiDataRank = CommonFunc.ToSafeUint32(v) },
        { "资源名称", (r, v) => r.resourceName = CommonFunc.ToSafeUint32(v) },
        { "表情代码", (r, v) => r.emojiCode = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new EmojiDataTableData(), static r => r.emojiDataId);
        }
        finally
        {
            // In a finally block, so the table is reported even when LoadRows throws; the
            // exception still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}

/// <summary>One emoji category.</summary>
public sealed class EmojiTypeTableData
{
    public uint id;
    public EmojiType emojiType;
    public uint emojiRank;
    public string emojiClassify = string.Empty;
}

/// <summary>"emoji_type_data": the emoji categories (read by no other code).</summary>
public sealed class EmojiTypeTableManager : GameConfigurationManager<EmojiTypeTableManager, EmojiTypeTableData>
{
    private static readonly TableColumns<EmojiTypeTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.emojiType = (EmojiType)CommonFunc.ToSafeByte(v) },
        { "排序", (r, v) => r.emojiRank = CommonFunc.ToSafeUint32(v) },
        { "分类", (r, v) => r.emojiClassify = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new EmojiTypeTableData(), static r => r.id);
        }
        finally
        {
            // Counted on failure too, as for the emoji table.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
