using System.Text;

namespace Client.Tests.PalaceIntrigue;

/// <summary>A palace-action table of a test's own rows, under the shipped table's full header.</summary>
internal static class PalaceActionRows
{
    public const string Header = "编号,宫斗名称,排序,枚举类型,是否显示,界面编号,官品要求,对象官品需求,邮件提示,前端提示,奖励提示,背景名,动画名,成功率,简要描述,具体说明,每日次数,每日被操作次数,好友,陌生人,经验,魅力值,减少魅力值,好感度,每日回访限制,奖励道具,奖励数量\n";

    /// <summary>Reads <paramref name="rows"/> (each ending in a line break) as the palace-action table and finishes the read.</summary>
    public static void Load(string rows)
    {
        HaremFightTableManager.Instance.Load("gongdou_data", Encoding.UTF8.GetBytes(Header + rows));
        HaremFightTableManager.Instance.OnConfigReadOk();
    }
}
