/*
 * Starts a headless engine host, fills the item, role and language tables from small in-memory CSV
 * texts, and steps the host until the main scene has finished loading. Derived tests therefore
 * begin with a settled stage and reach the pop-up through the shared dialog instance. The table
 * managers and the stage are singletons, so what a test changes there is not undone by Dispose,
 * which only releases the log capture.
 */
using System.Text;

namespace Client.Tests.Reward;

/// <summary>A headless host with a few items and servants in their tables and the main screen shown.</summary>
public abstract class RewardFixture : IDisposable
{
    protected readonly EngineHost Host = EngineHost.CreateHeadless();
    protected readonly LogCapture Log = new();

    public const uint Silver = 20001, Pill = 20002, Gift = 20003, Fragment = 20004;

    protected RewardFixture()
    {
        // The last three rows probe the servant id range: 299999 is one below the lowest role id
        // loaded next, 301001 one above the highest, and 300500 exists in both tables.
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes(
            "物品编号,名称,类别,品质,图标\n" +
            $"{Silver},银两,5,1,10001\n{Pill},体力丹,1,2,10002\n{Gift},新手礼包,8,3,10003\n{Fragment},沈清欢碎片,2,4,10004\n" +
            "299999,低于门客编号的物品,1,1,10005\n301001,高于门客编号的物品,1,1,10006\n300500,与门客同号的物品,1,1,10007\n"));
        RoleTableManager.Instance.Load("monster_data", Encoding.UTF8.GetBytes(
            "怪物编号,怪物名称,怪物品质,头像编号\n300000,林婉儿,3,1001\n300500,苏慕白,4,1003\n301000,沈清欢,5,1002\n"));
        LanguageTableManager.Instance.Load("client_tishi_data", Encoding.UTF8.GetBytes("编号,类型,内容,显示\n10071,1,确定,1\n97200,1,完美,1\n97201,1,良好,1\n97202,1,焦糊,1\n"));
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        // The stage change runs over several frames, so the dialog must not be touched before it
        // ends.
        Host.StepUntil(() => !StageManager.Instance.IsChanging);
    }

    public void Dispose() => Log.Dispose();

    protected static DialogReward Dialog => ZRUIHelper.Instance.GetInstance<DialogReward>();

    protected static List<uint> Ids(params uint[] ids) => ids.ToList();

    protected static List<uint> Counts(int n, uint count = 1) => Enumerable.Repeat(count, n).ToList();
}
