/*
 * Ties each column heading of the level table to a setter on SkinLevelTableData and loads the rows
 * through them. Load passes this column map to the inherited LoadRows, with a factory for blank
 * rows and Id as the key.
 */
namespace Client;

/// <summary>"dress_scene_date": the dress-up challenge levels by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinLevelTableManager : GameConfigurationManager<SkinLevelTableManager, SkinLevelTableData>
{
    /// <summary>
    /// Built once, when the class's statics are set up, and used again by each Load.
    /// </summary>
    private static readonly TableColumns<SkinLevelTableData> s_columns = Columns();

    private static TableColumns<SkinLevelTableData> Columns()
    {
        var c = new TableColumns<SkinLevelTableData>();
        c.AddUint("关卡", (r, v) => r.Id = v);
        c.AddUint("章节", (r, v) => r.ChapterId = v);
        c.AddListUint("通关目标属性编号", (r, v) => r.AttributeIdList = v);
        c.Add("标题", (r, v) => r.Title = v);
        c.Add("描述", (r, v) => r.Describe = v);
        // The cast is unchecked: a byte other than 1 or 2 becomes a SkinLevelType without a name.
        c.AddByte("类型", (r, v) => r.Type = (SkinLevelType)v);
        c.AddUint("通关1星分数", (r, v) => r.StarOne = v);
        c.AddUint("通关2星分数", (r, v) => r.StarTwo = v);
        c.AddUint("通关3星分数", (r, v) => r.StarThree = v);
        c.AddUint("对话编号", (r, v) => r.DialogId = v);
        // These twelve columns share one type, so a heading paired with the wrong field would
        // still compile.
        c.AddListUint("陪伴伙伴需求属性男1", (r, v) => r.NeedMaleOneAttributeIdList = v);
        c.AddListUint("陪伴伙伴需求属性男2", (r, v) => r.NeedMaleTwoAttributeIdList = v);
        c.AddListUint("陪伴伙伴属性男目标1", (r, v) => r.MaleOneAttributeIdList = v);
        c.AddListUint("陪伴伙伴属性男目标2", (r, v) => r.MaleTwoAttributeIdList = v);
        c.AddListUint("通关奖励男", (r, v) => r.MaleRewardList = v);
        c.AddListUint("通关奖励男概率", (r, v) => r.MaleRewardRandomList = v);
        c.AddListUint("陪伴伙伴需求属性女1", (r, v) => r.NeedFemaleOneAttributeIdList = v);
        c.AddListUint("陪伴伙伴需求属性女2", (r, v) => r.NeedFemaleTwoAttributeIdList = v);
        c.AddListUint("陪伴伙伴属性女目标1", (r, v) => r.FemaleOneAttributeIdList = v);
        c.AddListUint("陪伴伙伴属性女目标2", (r, v) => r.FemaleTwoAttributeIdList = v);
        c.AddListUint("通关奖励女", (r, v) => r.FemaleRewardList = v);
        c.AddListUint("通关奖励女概率", (r, v) => r.FemaleRewardRandomList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // OnOneCsvLoadOK is called even when LoadRows throws, and the exception still goes on to
        // the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinLevelTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
