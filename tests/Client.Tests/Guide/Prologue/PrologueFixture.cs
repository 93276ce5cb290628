using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>A headless prologue on the sample guide tables of one sex: every key step unfinished, the requests recorded.</summary>
internal sealed class PrologueFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly RecordingSender Sent;
    public readonly LogCapture Log = new();

    public PrologueFixture(emSexType sex)
    {
        UserInfo.Instance.Gender = sex;
        UserInfo.Instance.strName = "沈婉";
        string male = sex == emSexType.Male ? "_male" : "";
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", Resources.LoadBytes($"csvData/ydbz{male}_data.csv")!);
        GuideStepTableManager.Instance.Load("xsyd_data", Resources.LoadBytes($"csvData/xsyd{male}_data.csv")!);
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Guide.GuideFixture.Progress();
        Sent = RecordingSender.Install();
    }

    public void Dispose() => Log.Dispose();

    public static DialogNoviceGuide Dialog => ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>();

    public static DialogNoviceGuideData Chain => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    /// <summary>The key steps reported finished so far (1, 600), in order.</summary>
    public List<uint> Reported() =>
        Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => (r.ReadUint32(), r.ReadUint8())).Where(s => s.Item2 == 1).Select(s => s.Item1).ToList();

    /// <summary>Steps the 30 fps clock until a key step is reported; the seconds it took, or null within the limit.</summary>
    public float? RunToReport(float limit = 40f)
    {
        int before = Reported().Count;
        for (int frame = 1; frame <= limit * 30; frame++)
        {
            Host.Step();
            if (Reported().Count > before) return frame / 30f;
        }
        return null;
    }

    /// <summary>A tap on the skip button, as the player makes it (a disabled button takes none).</summary>
    public void Tap() => UITest.Click(Host, Dialog.SkipButton.GameObject);

    public static Vector2 Anchored(string name) => Dialog.Transform.FindDeep(name)!.AnchoredPosition;
}
