namespace Client.Tests.Guide;

/// <summary>Guide tables from a few lines and an engine put into a guide: the step rows (id, control), the guides (id, steps, key step) and the server's map.</summary>
internal static class GuideFixture
{
    public static void Tables(IEnumerable<(uint Id, string Control)> steps, IEnumerable<(uint Id, string Steps, uint Key)> guides)
    {
        var ydbz = "引导步骤,控件编号,引导类型,引导文字\n" + string.Concat(steps.Select(s => $"{s.Id},{s.Control},1,步骤{s.Id}\n"));
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes(ydbz));
        var xsyd = "编号,引导步骤,关键点\n" + string.Concat(guides.Select(g => $"{g.Id},\"{g.Steps}\",{g.Key}\n"));
        GuideStepTableManager.Instance.Load("xsyd_data", System.Text.Encoding.UTF8.GetBytes(xsyd));
    }

    /// <summary>The server's map, every key step of the tables unfinished unless listed finished.</summary>
    public static Dictionary<uint, bool> Progress(params uint[] finished)
    {
        var map = GuideStepTableManager.Instance.ObjectsSet.Values.Select(g => g.CruxStep).Distinct().ToDictionary(k => k, k => finished.Contains(k));
        GuideSystem.Instance.Init(map);
        return map;
    }
}
