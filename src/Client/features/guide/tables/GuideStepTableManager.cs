namespace Client;

/// <summary>
/// The guides ("xsyd_data", "xsyd_male_data" for a role that is not female), by guide id. Each
/// guide's step ids are resolved against the guide steps while loading (the step table is read
/// first in the role batch); a step id without a step row is logged and left out.
/// </summary>
[FeatureFace]
public sealed class GuideStepTableManager : GameConfigurationManager<GuideStepTableManager, GuideStepTableData>
{
    public const string MissingStepError = "ID == {0} 的引导步骤缺失!!! 请策划检查xsyd_data.csv!!!";

    private static readonly TableColumns<GuideStepTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "下一引导", (r, v) => r.NextId = CommonFunc.ToSafeUint32(v) },
        { "引导步骤", (r, v) => r.GuideStrArr = CommonFunc.ToStrArrayAddress(v) },
        { "引导描述", (r, v) => r.GuideDescription = v },
        { "关键点", (r, v) => r.CruxStep = CommonFunc.ToSafeUint32(v) },
        { "经验", (r, v) => r.AddExp = CommonFunc.ToSafeUint32(v) },
        { "开放等级", (r, v) => r.OpenLv = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new GuideStepTableData(), static r =>
            {
                Resolve(r);
                return r.Id;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private static void Resolve(GuideStepTableData guide)
    {
        var steps = GuideStepDetailsTableManager.Instance;
        foreach (string text in guide.GuideStrArr)
        {
            if (steps.TryGetValue(CommonFunc.ToSafeUint32(text), out var step))
            {
                guide.ListGuideStep.Add(step);
                guide.GuideStepQueue.Enqueue(step);
            }
            else
            {
                GameDebugLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingStepError, text));
            }
        }
    }

    /// <summary>The first guide whose queue still holds the step.</summary>
    public bool TryGetGuideId(uint stepId, out uint guideId)
    {
        bool found = TryGetGuideValue(stepId, out var guide);
        guideId = found ? guide.Id : 0;
        return found;
    }

    /// <summary>The first guide whose queue still holds the step.</summary>
    public bool TryGetGuideValue(uint stepId, out GuideStepTableData value)
    {
        foreach (var (_, guide) in ObjectsSet)
        {
            if (!guide.GuideStepQueue.Any(s => s.Id == stepId)) continue;
            value = guide;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>The first guide whose steps hold the step, consumed or not.</summary>
    public bool TryGetValueByStepId(uint stepId, out GuideStepTableData value)
    {
        foreach (var (_, guide) in ObjectsSet)
        {
            if (!guide.ListGuideStep.Any(s => s.Id == stepId)) continue;
            value = guide;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>The experience of the first guide with this key step.</summary>
    public bool TryGetExpByCruxStepId(uint cruxStepId, out uint exp)
    {
        foreach (var (_, guide) in ObjectsSet)
        {
            if (guide.CruxStep != cruxStepId) continue;
            exp = guide.AddExp;
            return true;
        }
        exp = 0;
        return false;
    }

    /// <summary>Refills every guide's queue with its steps in order.</summary>
    public void RefreshQueue()
    {
        foreach (var (_, guide) in ObjectsSet)
        {
            guide.GuideStepQueue.Clear();
            foreach (var step in guide.ListGuideStep) guide.GuideStepQueue.Enqueue(step);
        }
    }
}
