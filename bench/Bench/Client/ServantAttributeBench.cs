/*
 * Loads the game's attribute tables without a window, builds a hundred made-up servants and runs
 * them through ServantAttributeManager. Setup fills the table singletons first, then the servants,
 * and last hands the same list to DialogServantData. The benchmark then sums one figure over that
 * list, while the probe calls Setup itself, takes one servant back out of DialogServantData and
 * prints the bytes each source allocates. The tables and dialog data are reached through
 * process-wide instances, so Setup has to run before any calculation.
 */
using BenchmarkDotNet.Attributes;
using Client;
using Engine;

namespace Bench.Client;

/// <summary>
/// The full attributes of 100 owned servants with every bonus source the tables give: growth,
/// six pieces with three gems each and evolution, break-through with extras, awakening, stars,
/// palace, bonds, worn treasures with suits, and the protagonist's official grade. The goal is
/// under 1 ms for the 100 and 0 B allocated.
/// </summary>
[MemoryDiagnoser]
public class ServantAttributeBench
{
    private readonly List<ServantData> _servants = new();

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        Debug.ConsoleEnabled = false;
        GameDebugLog.m_LogEnabled = false;
        string folder = Path.Combine(Resources.Root, "csvData");
        // The name serves both as the table's label and as the CSV's file name; a missing file
        // throws here, so nothing is measured on a half-filled set of tables.
        void Load(IConfigTable t, string file) => t.Load(file, File.ReadAllBytes(Path.Combine(folder, file + ".csv")));
        Load(AttributeTableManager.Instance, "prop_data");
        Load(AttributeRatioLevelTableManager.Instance, "propLv_data");
        Load(JobTableManager.Instance, "job_data");
        Load(RoleTableManager.Instance, "monster_data");
        Load(RoleProtoTableManager.Instance, "monster_prototype_data");
        Load(FormulaTableManager.Instance, "s_formula_data");
        Load(UpgradeEquipmentTableManager.Instance, "servant_qh_data");
        Load(EquipmentInlaidJewelTypeTableManager.Instance, "servant_qh_type_data");
        Load(UpgradeJewelTableManager.Instance, "stone_data");
        Load(EquipmentEvolutionTableManager.Instance, "servant_advanced_data");
        // the protagonist's prototype grows like the first card's
        void LoadWithHero(IConfigTable t, string file)
        {
            var lines = File.ReadAllLines(Path.Combine(folder, file + ".csv"));
            // Copies each row keyed 1001 under key 1000: "1001,2,5" becomes "1000,2,5", since
            // l[4..] keeps the comma and the rest. The comma in the prefix keeps keys such as
            // 10010 out, and Skip(1) passes over the title line.
            var hero = lines.Skip(1).Where(l => l.StartsWith("1001,", StringComparison.Ordinal)).Select(l => "1000" + l[4..]);
            t.Load(file, System.Text.Encoding.UTF8.GetBytes(string.Join("\n", lines.Concat(hero)) + "\n"));
        }
        LoadWithHero(UpgradeBreakTableManager.Instance, "cardsTp_data");
        LoadWithHero(UpgradeBreakAdditionalTableManager.Instance, "cardsTp_act_data");
        LoadWithHero(UpgradeStarTableManager.Instance, "cards_srar_data");
        LoadWithHero(UpgradeAwakenTableManager.Instance, "cardsJx_data");
        Load(UpgradePalaceTableManager.Instance, "cards_gl_data");
        Load(KizunaTableManager.Instance, "servant_yuanyuan_data");
        Load(KizunaAdditionTableManager.Instance, "yuanyuan_exeffect_data");
        // Loads the property table's text again with two rows added, 9001 and 9002, which the
        // treasure and suit rows below refer to. The added text starts without a line break, so it
        // relies on the file ending in one.
        AttributeTableManager.Instance.Load("prop_data", System.Text.Encoding.UTF8.GetBytes(
            File.ReadAllText(Path.Combine(folder, "prop_data.csv")) + "9001,物攻,,zhengbaoAtk,,0\n9002,物攻,,zhengbaoAtk1,,0\n"));
        TreasureTableManager.Instance.Load("zhenbao_data", System.Text.Encoding.UTF8.GetBytes("编号,套装编号,属性编号,属性\n7001,1,9001,3\n7002,1,9001,3\n7003,1,9001,3\n"));
        // Suit 1 names property 9001 with 2 at two pieces and 9002 with 0.05 at three; the three
        // treasures above all belong to it, so wearing them all meets both counts.
        TreasureSuitTableManager.Instance.Load("zhenbao_tz_data", System.Text.Encoding.UTF8.GetBytes("套装编号,套数1,属性编号1,属性,套数2,属性编号2,属性百分百\n1,2,9001,2,3,9002,0.05\n"));
        OfficialIntroduceTableManager.Instance.Load("guanpin_data", System.Text.Encoding.UTF8.GetBytes("官品编号,品级,属性值\n1,0,500\n"));

        uint[] ids = { 300000, 300001, 300002, 300003 };
        // Ids repeat every 4 servants and levels every 10, giving 20 different pairs, each used
        // five times: servant 13 gets id 300001 and level 13.
        for (int i = 0; i < 100; i++)
        {
            var s = new ServantData { Id = ids[i % ids.Length], Level = 10 + (uint)(i % 10), BreakLevel = 2, StarLevel = 3, AwakenLevel = 2, ActivationKizunaLevel = 1 };
            // Stepping with ++ relies on the equipment types having consecutive values from Weapon
            // to Necklace; the gem positions below rely on the same.
            for (var t = EquipmentType.Weapon; t <= EquipmentType.Necklace; t++)
            {
                var piece = new EquipmentData { Type = t, Level = 8, EvolutionLevel = 2 };
                for (var p = JewelPositionType.One; p <= JewelPositionType.Three; p++) piece.DicJewel[p] = new JewelData { Level = 3 };
                s.DicEquipment[t] = piece;
            }
            s.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One, Activation = true };
            s.DicKizuna[KizunaType.Two] = new KizunaData { Type = KizunaType.Two, Activation = true };
            // Positions 1 to 3 take treasures 7001 to 7003 at levels 5 to 7; the ids must match
            // the treasure rows loaded above.
            for (int k = 0; k < 3; k++)
                s.DicTreasure[(TreasurePositionType)(k + 1)] = new TreasureData { ItemId = 7001 + (uint)k, Level = 5 + (uint)k };
            _servants.Add(s);
        }
        var data = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        data.ListServantData = _servants;
        data.Palace = new PalaceData { Level = 5 };
    }

    /// <summary>All 100 servants' final records.</summary>
    [Benchmark]
    public float HundredServants()
    {
        float sum = 0;
        var calc = ServantAttributeManager.Instance;
        foreach (var s in _servants)
        {
            calc.GetAttribute(s, out var a, null, true);
            // Adding up and returning a figure keeps each result in use, so the calls can't be
            // dropped as dead code.
            sum += a.Attack;
        }
        return sum;
    }
}

/// <summary>Allocation of each source for one servant (run with "servant-alloc").</summary>
public static class ServantAllocProbe
{
    public static int Run()
    {
        var b = new ServantAttributeBench();
        b.Setup();
        var s = ZRDataSubjectManager.Instance.GetData<DialogServantData>().ListServantData[0];
        M("skin", () => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetSkinAttribute(s.Id));
        // Grade 0 is the grade of the single official row Setup loads.
        M("official", () => OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(0, out _));
        var c = ServantAttributeManager.Instance;
        void M(string name, Action a)
        {
            // One call goes uncounted, so what is allocated only on first use stays out of the
            // figure.
            a();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) a();
            // Whole-number division rounds down: 2450 bytes over 100 calls prints 24, and a total
            // under 100 prints 0. Allocations on other threads aren't counted.
            Console.WriteLine($"{name}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 100} B");
        }
        M("equipment", () => c.GetAllEquipmentAttribute(s, out _));
        M("jewels", () => c.GetAllEquipmentJewelAttribute(s, out _));
        M("evolution", () => c.GetAllEquipmentEvolutionAttribute(s, out _));
        M("break", () => c.GetBreakAttribute(s, out _));
        M("stars", () => c.GetStarAttribute(s, out _));
        M("extras", () => c.GetBreakAdditionalAttribute(s, out _));
        // Takes the level itself rather than the servant; 5 is the palace level Setup stores.
        M("palace", () => c.GetPalaceAttribute(5, out _));
        M("bonds", () => c.GetKizunaAttribute(s, out _));
        M("treasure", () => c.GetTreasureAttribute(s, out _));
        M("all", () => c.GetAttribute(s, out _, null, true));
        return 0;
    }
}
