using System.Text;
using Client;
using Engine;

namespace Client.Tests.Navigation;

/// <summary>
/// A headless client with the language table, a function-opening table in which every function the
/// jump checks opens at level 1 (or at 99 when asked), a player of level 10 and the main screen shown.
/// </summary>
public sealed class NavFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly LogCapture Log = new();

    public NavFixture(params uint[] locked)
    {
        var lang = File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv"));
        LanguageTableManager.Instance.Load("client_tishi_data", lang);
        SurfaceAudioTableManager.Instance.Load("surface_audio_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "surface_audio_data.csv")));
        var checks = JumpTable.Research.Values.Concat(JumpTable.Execute.Values).Concat(JumpTable.Level.Values)
            .Select(r => r.Check).Concat(new uint[] { 10016, 10019 }).Where(c => c != 0).Distinct();
        var csv = new StringBuilder("编号,系统名称,开放等级\n");
        foreach (var id in checks) csv.Append(id).Append(",f,").Append(locked.Contains(id) ? 99 : 1).Append('\n');
        FunctionEntranceTableManager.Instance.ClearTable();
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes(csv.ToString()));
        foreach (var (table, name) in new (IConfigTable, string)[] { (CourtTableManager.Instance, "building_data"), (BuildingTypeTableManager.Instance, "build_type_data") })
            table.Load(name, File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, name + ".csv")));
        UserInfo.Instance.dwUserLevel = 10;
        UserInfo.Instance.strName = "林黛玉";
        UserInfo.Instance.dwUserOnlyId = "10086";
        UserInfo.Instance.LeadingRoleId = 1001;
        _ = UITools.Instance;
        Sent = RecordingSender.Install();
        MainDlg.Show();
        Log.Lines.Clear();
    }

    /// <summary>What the screens sent (the main screen's show requests among them).</summary>
    public readonly RecordingSender Sent;

    public ZRNavigationSystem Nav => ZRNavigationSystem.Instance;

    public static T Dialog<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    /// <summary>Registered and its object active (never builds one).</summary>
    public static bool Shown(Type type) =>
        ZRUIHelper.Instance.IsContainsDialog(type) && ZRUIHelper.Instance.GetInstance(type).GameObject.ActiveSelf;

    /// <summary>The stack as dialog class names, bottom first.</summary>
    public string Stack => string.Join(" ", Nav.m_ListDialogBase.Select(e => e.Pub_DialogBase!.GetType().Name));

    public void Dispose() => Log.Dispose();
}
