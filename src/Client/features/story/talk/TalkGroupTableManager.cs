namespace Client;

/// <summary>The talk groups ("talk_group_data", "talk_group_male_data" for a role that is not female), by id.</summary>
public sealed class TalkGroupTableManager : GameConfigurationManager<TalkGroupTableManager, TalkGroupTableData>
{
    private static readonly TableColumns<TalkGroupTableData> s_columns = new()
    {
        { "编号", (r, v) => r.TalkGroupId = CommonFunc.ToSafeUint32(v) },
        { "图片", (r, v) => r.TalkPictureId = CommonFunc.ToSafeUint32(v) },
        { "背景图", (r, v) => r.TalkBgName = v },
        { "对话组", (r, v) => r.TalkGroup = CommonFunc.ToListUint(v) },
        { "战斗后对话组", (r, v) => r.PostwarTalkGroup = CommonFunc.ToListUint(v) },
        { "背景音乐", (r, v) => r.Bgm = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TalkGroupTableData(), static r => r.TalkGroupId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The talk group of a story level: the level's row, then the group its talk column names.</summary>
    public bool TryGetTalkData(uint levelId, out TalkGroupTableData talkGroup)
    {
        talkGroup = null!;
        return LevelTableManager.Instance.TryGetValue(levelId, out var level)
            && TryGetValue(level.TalkId, out talkGroup);
    }
}
