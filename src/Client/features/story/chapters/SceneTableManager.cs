namespace Client;

/// <summary>
/// "scene_data" ("scene_male_data" for a male player): the story chapters by id, emptied before each
/// reading. The level table is read first: each chapter takes the levels that name it. The star
/// columns count only when the chapter's kind stands to their left and is normal, difficult or biography.
/// </summary>
[FeatureFace]
public sealed class SceneTableManager : GameConfigurationManager<SceneTableManager, SceneTableData>
{
    public const string BattleSceneTemplate = "BattleScene";
    public const uint BattleSceneWidth = 1980, BattleSceneHeight = 1140;

    private static readonly TableColumns<SceneTableData> s_columns = Columns();

    private static bool HasStars(SceneTableData r) => r.sceneType is KindType.NORMAL or KindType.DIFFICULTY or KindType.BIOGRAPHY;

    private static TableColumns<SceneTableData> Columns()
    {
        var c = new TableColumns<SceneTableData>();
        c.AddUint("场景编号", (r, v) => r.Id = v);
        c.Add("章节", (r, v) => r.chapterNumber = v);
        c.Add("场景名称", (r, v) => r.Name = r.artSceneName = v);
        c.Add("开启描述", (r, v) => r.OpenDescription = v);
        c.AddUint("场景等级", (r, v) => r.sceneLvl = v);
        c.AddByte("场景类型", (r, v) => r.sceneType = (KindType)v);
        c.AddUint("前置章节", (r, v) => r.unlockPreChapterId = v);
        c.AddUint("前置场景", (r, v) => r.preScene = v);
        c.AddUint("后续场景", (r, v) => r.nextScene = v);
        c.AddUint("场景图片", (r, v) => r.sceneBgTextureId = v);
        c.Add("章节图片", (r, v) => r.chapterIcon = v);
        c.Add("章节开屏", (r, v) => r.chapterOpenIcon = v);
        c.AddUint("小图标", (r, v) => r.sceneIconTextureId = v);
        c.AddUint("战斗背景", (r, v) => r.combatBackgroundTextureId = v);
        c.AddListUint("星级数量需求", (r, v) => { if (HasStars(r)) r.starNeeds = v; });
        c.Add("通章奖励", (r, v) => { if (HasStars(r)) r.rewardIds = CommonVariable.ToListListUint(v, '/', ','); });
        c.Add("奖励数量", (r, v) => { if (HasStars(r)) r.rewardCounts = CommonVariable.ToListListUint(v, '/', ','); });
        c.AddUint("BOSS模型", (r, v) => r.bossModelId = v);
        c.AddUint("模型大小", (r, v) => r.bossModelScale = v);
        c.AddVector3("模型坐标", (r, v) => r.bossModelPos = v);
        c.AddUint("音乐文件", (r, v) => r.bgMusicId = v);
        c.Add("剧情介绍", (r, v) => r.Description = v);
        c.AddUint("对话", (r, v) => r.TalkId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ObjectsSet.Clear();
            LoadRows(strFileName, bytes, s_columns, static () => new SceneTableData(), Finish);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private uint Finish(SceneTableData r)
    {
        r.mapPrefabName = BattleSceneTemplate;
        r.sceneWidth = BattleSceneWidth;
        r.sceneHeight = BattleSceneHeight;
        foreach (var (levelId, level) in LevelTableManager.Instance)
        {
            if (level.mapInfoID != r.Id) continue;
            r.m_LevelDic[levelId] = level;
            r.m_NewLevelDic[levelId] = level;
        }
        if (ContainsKey(r.Id)) GameDebugLog.LogError("章节表中包含重复Id " + r.Id + "请策划检查!");
        for (int i = 0; i < r.starNeeds.Count; i++)
        {
            var reward = new StarReward { NeedStar = r.starNeeds[i] };
            // A threshold without its reward or count group, or a group shorter than its ids, gives only the pairs that exist.
            if (i < r.rewardIds.Count && i < r.rewardCounts.Count)
                for (int j = 0; j < r.rewardIds[i].Count && j < r.rewardCounts[i].Count; j++)
                    reward.DicReward[r.rewardIds[i][j]] = r.rewardCounts[i][j];
            r.ListStarReward.Add(reward);
        }
        r.starNeeds = new();
        r.rewardIds = new();
        r.rewardCounts = new();
        return r.Id;
    }

    /// <summary>The stars a chapter can give: the sum of its levels' highest star counts; 0 for an unknown chapter.</summary>
    public uint GetChapterTotalStar(uint chapterId)
    {
        if (!TryGetValue(chapterId, out var row)) return 0;
        uint total = 0;
        foreach (var (_, level) in row.m_NewLevelDic) total += level.RoundFullStar;
        return total;
    }

    public string GetArtSceneName(uint id) => TryGetValue(id, out var row) ? row.artSceneName : string.Empty;

    public string GetChapterName(uint id) => TryGetValue(id, out var row) ? row.chapterNumber : string.Empty;
}
