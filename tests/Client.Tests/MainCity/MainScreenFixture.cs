using Client.Tests.UI;
using Wq.Engine.Net;

namespace Client.Tests.MainCity;

/// <summary>
/// The main-scene stage with the shipped function, level, constant, achievement, role and sound
/// tables (or a function table of the test's own), a player of level 10 and a recording sender;
/// <paramref name="before"/> runs just before the stage starts; the main screen is up when the
/// constructor returns.
/// </summary>
internal sealed class MainScreenFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly LogCapture Log = new();
    public readonly RecordingSender Sent;

    public MainScreenFixture(uint level = 10, string? entranceTable = null, Action? before = null)
    {
        ShippedTables.Load(LanguageTableManager.Instance, "client_tishi_data");
        ShippedTables.Load(SurfaceAudioTableManager.Instance, "surface_audio_data");
        ShippedTables.Load(MainAreaLocationTableManager.Instance, "button_location_data");
        if (entranceTable == null)
        {
            ShippedTables.Load(FunctionEntranceTableManager.Instance, "xt_open_data");
        }
        else
        {
            FunctionEntranceTableManager.Instance.ClearTable();
            FunctionEntranceTableManager.Instance.Load("xt_open_data", System.Text.Encoding.UTF8.GetBytes(entranceTable));
        }
        ShippedTables.Load(ConstTableManager.Instance, "sys_const_data");
        ShippedTables.Load(AchievementTableManager.Instance, "achievement_data");
        ShippedTables.Load(AllFunctionOpenTableManager.Instance, "lvUp_open");
        ShippedTables.Load(RoleProtoTableManager.Instance, "monster_prototype_data");
        ShippedTables.Load(JobTableManager.Instance, "job_data");
        ShippedTables.Load(RoleTableManager.Instance, "monster_data");
        var u = UserInfo.Instance;
        (u.strName, u.dwUserOnlyId, u.dwUserLevel, u.LeadingRoleId) = ("林黛玉", "u1", level, 300000);
        (u.dwUserGold, u.dwUserSilver, u.dwUserPoint) = (1234567, 500, 30);
        (u.i64NowExp, u.i64MaxExp, u.EmbattleCombatPower, u.dwUserVipLevel, u.OfficialPosition) = (350, 1200, 12800, 2, "从九品");
        Sent = RecordingSender.Install();
        before?.Invoke();
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        Assert.True(Host.StepUntil(() => !StageManager.Instance.IsChanging && ZRUIHelper.Instance.DialogVisible<DialogMain>()), "no main screen");
    }

    public static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    public static string Shown(string control) => Main[control] is ZRUIText t ? t.text.Content : "(none)";

    /// <summary>How many requests of a pair were sent.</summary>
    public int Count(ushort module, ushort command) => Sent.Readers.Count(r => r.BigId == module && r.SmallId == command);

    public void Dispose() => Log.Dispose();
}
