using Client.Tests.Retinue;
using Client.Tests.Servant;

namespace Client.Tests.ServantUpgrades;

/// <summary>
/// The retinue's servants (the leading role and a card in the line-up, two cards outside it; the
/// cards' pieces at 1, the deployed card's at 2) with equipment levels 0–3 of job 1 whose weapon
/// raises attack and defence by fractions, an evolution of the weapon in three steps (the second at
/// piece level 3) with a bonus ratio of 0.5 at step 0, a one-step clothes evolution, and the
/// shipped gem tables. Equipment cap 3 unless a test sets it.
/// </summary>
internal sealed class EquipmentScreenFixture : IDisposable
{
    public readonly RetinueFixture Retinue = new();

    public EquipmentScreenFixture()
    {
        RetinueFixture.Shipped(AttributeTableManager.Instance, "prop_data");
        RetinueFixture.Shipped(FormulaTableManager.Instance, "s_formula_data");
        RetinueFixture.Shipped(UpgradeJewelTableManager.Instance, "stone_data");
        RetinueFixture.Shipped(EquipmentInlaidJewelTypeTableManager.Instance, "servant_qh_type_data");
        UpgradeEquipmentTableManager.Instance.ClearTable();
        HubTables.Load(UpgradeEquipmentTableManager.Instance, "id,职业,等级,武器银两,衣服银两,腰带银两,帽子银两,鞋子银两,项链银两,属性,武器,衣服,腰带,帽子,鞋子,项链\n" +
            "1,1,0,0,0,0,0,0,0,\"1002,1004\",\"0,0\",\"0,0\",\"0,0\",\"0,0\",\"0,0\",\"0,0\"\n" +
            "2,1,1,110,110,110,110,110,110,\"1002,1004\",\"6.5,-1.2\",\"0,3\",\"0,3\",\"0,3\",\"0,3\",\"0,3\"\n" +
            "3,1,2,120,120,120,120,120,120,\"1002,1004\",\"12.9,-3.7\",\"0,6\",\"0,6\",\"0,6\",\"0,6\",\"0,6\"\n" +
            "4,1,3,130,130,130,130,130,130,\"1002,1004\",\"20.5,-7.2\",\"0,9\",\"0,9\",\"0,9\",\"0,9\",\"0,9\"\n");
        EquipmentEvolutionTableManager.Instance.ClearTable();
        HubTables.Load(EquipmentEvolutionTableManager.Instance, "编号,部位,阶级,品质,可进阶等级,增加百分比,消耗材料,消耗材料数量\n" +
            $"1,1,0,1,1,0.5,{HubTables.BreakItem},2\n2,1,1,2,3,1,{HubTables.BreakItem},3\n3,1,2,3,9,2,,\n4,2,0,1,1,0,,\n");
        Cap(3);
    }

    public void Dispose() => Retinue.Dispose();

    public static void Cap(uint cap) => HubTables.Load(ConstTableManager.Instance, $"编号,常量英文名,常量类型,常量值\n10042,EquipmentLevelMax,I,{cap}\n");

    public static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    public static string Text(ZRUIDialogBase d, string control) => ((ZRUIText)d[control]!).text.Content;

    public static bool Shown(ZRUIDialogBase d, string control) => d[control]!.GameObject.ActiveSelf;

    /// <summary>Shows the screen on the deployed card and its piece of that type.</summary>
    public static T On<T>(EquipmentType piece, uint servant = RetinueFixture.Card) where T : ServantEquipmentScreen, new()
    {
        var screen = Screen<T>();
        screen.ShowDlg(true);
        screen.ServantRows.Single(r => r.Servant!.Id == servant).OnClick();
        screen.EquipmentRows.Single(r => r.Equipment.Type == piece).OnClick();
        return screen;
    }
}
