namespace Client;

/// <summary>
/// "guanka_base_data" ("guanka_base_male_data" for a male player): the levels by id, emptied before
/// each reading; each takes the level-monster row keyed by its own id (read before).
/// </summary>
[FeatureFace]
public sealed class LevelTableManager : GameConfigurationManager<LevelTableManager, RoundTableData>
{
    private static readonly TableColumns<RoundTableData> s_columns = Columns();

    private static TableColumns<RoundTableData> Columns()
    {
        var c = new TableColumns<RoundTableData>();
        c.AddUint("关卡编号", (r, v) => r.Id = v);
        c.Add("剧情小节", (r, v) => r.StoryRoundNumber = CommonFunc.ToSafeString(v));
        c.Add("关卡名称", (r, v) => r.Name = CommonFunc.ToSafeString(v));
        c.AddUint("所属场景", (r, v) => r.mapInfoID = v);
        c.AddInt("普通关卡掉落次数", (r, v) => r.dropPbNum = v);
        c.AddInt("最大扫荡次数", (r, v) => r.maxSweepNum = v);
        c.AddUint("后续关卡", (r, v) => r.NextLevelId = v);
        c.AddUint("关卡等级", (r, v) => r.LevelLv = v);
        c.AddUint("关卡图片", (r, v) => r.LevelBgTextureId = v);
        c.AddUint("关卡怪物ID", (r, v) => r.monsterID = v);
        c.AddUint("对话", (r, v) => r.TalkId = v);
        c.Add("关卡描述", (r, v) => r.Description = CommonFunc.ToSafeString(v));
        c.Add("关卡DS", (r, v) => r.LevelDSName = CommonFunc.ToSafeString(v));
        c.AddByte("关卡类型", (r, v) => r.LevelType = v);
        c.AddBool("是否有弹幕", (r, v) => r.IsShowBarrage = v);
        c.AddByte("弹幕类型", (r, v) => r.BarrageType = (BarrageType)v);
        c.AddListUint("弹幕编号", (r, v) => r.ListBarrageId = v);
        c.AddUint("关卡最高星级", (r, v) => r.RoundFullStar = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ObjectsSet.Clear();
            LoadRows(strFileName, bytes, s_columns, static () => new RoundTableData(), r =>
            {
                if (ContainsKey(r.Id)) GameDebugLog.LogError("关卡表中包含重复Id " + r.Id + "请策划检查");
                r.levelMTData = LevelMonsterTableManager.Instance.TryGetValue(r.Id, out var monsters) ? monsters : null;
                return r.Id;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first level, in table order, whose dialogue group is <paramref name="talkGroupId"/>.</summary>
    public bool TryGetValueByTalkGroupId(uint talkGroupId, out RoundTableData row)
    {
        foreach (var (_, level) in ObjectsSet)
        {
            if (level.TalkId != talkGroupId) continue;
            row = level;
            return true;
        }
        row = null!;
        return false;
    }

    /// <summary>The scene row of a level's chapter; false without the level (else the scene table's answer).</summary>
    public bool TryGetMapInfo(uint levelId, out SceneTableData sceneRow)
    {
        sceneRow = null!;
        return TryGetValue(levelId, out var level) && SceneTableManager.Instance.TryGetValue(level.mapInfoID, out sceneRow);
    }

    /// <summary>The art scene of a level's chapter, or the empty text when the level or its scene is missing.</summary>
    public string GetArtSceneName(uint levelId) => TryGetMapInfo(levelId, out var scene) ? scene.artSceneName : string.Empty;
}
