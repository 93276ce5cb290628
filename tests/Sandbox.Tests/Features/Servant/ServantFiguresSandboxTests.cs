using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The attributes (10/812) and combat power (10/1) the sandbox sends for servants of the shipped tables,
/// against figures worked out by hand: each row sets a role's servants and says which table values it adds up.
/// </summary>
public sealed class ServantFiguresSandboxTests : IDisposable
{
    private const uint Leader = SandboxRoleInfo.LeadRoleId, Wan = 300001, Qing = 300002, Mu = 300003, Guard = 700101;

    private readonly FeatureRoad _road;

    public ServantFiguresSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<GetTargetServantAttributeMessage.Response>.Register(commands);
        Probe<UpdateServantListMessage.Response>.Register(commands);
        Probe<RoleInfoMessage.Response>.Register(commands);
        Probe<ActivationKizunaMessage.Response>.Register(commands);
        Probe<UpdateServantMessage.Push>.Register(commands);
        Probe<UseDebrisMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    /// <param name="Stats">Attack, magic attack, defence, magic defence, speed, hit points, anger, hit, dodge, critical, fortitude, critical damage.</param>
    /// <param name="Ratios">Hit, dodge, critical, critical-damage and fortitude ratios.</param>
    /// <param name="Post">The role's official post, 0 to leave the first.</param>
    private sealed record Row(uint Servant, Action<ServantState> Set, float[] Stats, float[] Ratios, uint Power, uint Post = 0);

    private static SandboxServant Servant(ServantState state, uint id, uint level, uint breakLevel = 0, uint star = 0, uint awaken = 0)
    {
        var s = state.Find(id);
        if (s == null) state.Servants.Add(s = new SandboxServant { Id = id });
        (s.Level, s.BreakLevel, s.StarLevel, s.AwakenLevel) = (level, breakLevel, star, awaken);
        s.Pieces = Enumerable.Range(0, 6).Select(_ => new SandboxPiece(0, 0, new uint[3])).ToArray();
        s.Bonds.Clear();
        s.ActivationKizunaLevel = 0;
        s.Worn.Clear();
        foreach (uint talent in s.Talents.Keys.ToList()) s.Talents[talent] = new SandboxTalent(1, 0);
        return s;
    }

    private static float[] Stats(params (int Index, float Value)[] set)
    {
        var stats = new float[12];
        foreach (var (i, v) in set) stats[i] = v;
        return stats;
    }

    private static void Pieces(SandboxServant s, uint level, uint[] evolutions, params uint[][] gems)
    {
        for (int p = 0; p < 6; p++) s.Pieces[p] = new SandboxPiece(level, evolutions[p], gems[p]);
    }

    private static void Wear(SandboxServant s, params (byte Slot, uint Item, uint Level)[] worn)
    {
        foreach (var (slot, item, level) in worn) s.Worn[slot] = new SandboxTreasure("zb" + slot, item, level, 0, slot);
    }

    private static readonly Dictionary<string, Row> Rows = new()
    {
        // Wan (prototype 1001, job 1): base 120 80 60 50 30 1200, anger 10, hit 30 dodge 20 crit 5 fort 50 crit dmg 40; growth 12 8 6 5 4 100.
        // Level 8 (L 7), break 1, star 2, awakening 1, palace 2; pieces at 5, the weapon at evolution 1, gems 2/1/1 in each.
        // equipment at 5: weapon atk 50 hit 5, clothes hp 250 def 25, sash def 40, cap hp 150 matk 20, shoes atk 15 hp 100,
        //   necklace matk 45 hit 10 = atk 65 matk 65 def 65 hp 500 hit 15; evolution 1 is 0.05 × the weapon: atk 2.5 hit 0.25
        // gems: weapon 30004 atk 20×2 = 40, 30005 hit 120, 30006 crit 48/3×2 = 32; clothes 30007 hp 2×10.4 ·2/3·2 = 27.7 → 28,
        //   30008 def 13.6·2/3·2 = 18.1 → 19, 30009 fort 20; sash 30010 def 132×2 = 264, 30011 mdef 40/3×2 = 26, 30012 hp 26/3×2 = 16;
        //   cap 30013 hp 52/3×2 = 34, 30014 mdef 20, 30000 dodge 144; shoes 30001 spd 2×21.6 ·2/3·2 = 57.6 → 58, 30002 dodge 24/3×2 = 16,
        //   30003 atk 10.4·2/3·2 = 13.9 → 14; necklace 30004 matk 40, 30005 crit 120, 30006 crit dmg 32
        //   = atk 54 matk 40 def 283 mdef 46 spd 58 hp 78 hit 120 dodge 160 crit 152 fort 20 crit dmg 32
        // break rows 0–1 atk 20 def 10 spd 5 hp 200; awakening rows 0–1 atk 15 def 8 spd 4 hp 150 (their hit and dodge count for nothing)
        // stars: a whole table (atk 90 def 45 hp 450) and rows 0–2 (atk 36 def 18 hp 180); break extra 1: atk 25 def 15
        // palace rows 0–2: atk 12 matk 12 def 9 mdef 9 spd 3 hp 120 hit 6 dodge 6
        // bond 1 with Qing (break 1, one bond active: factor 0.1) at level min(1, 1) + 1 = 2: atk 20 hp 100, ×1.1 = atk 22 hp 110
        // talents 10001 at 5 (job 1: attack) 5×4 = 20, 10004 at 4: speed 2×3 = 6
        // atk 120+84 +20+15+65+2.5+54+126+12+25+22+20 = 565.5 → 566; matk 80+56+65+40+12 = 253; def 60+42+10+8+65+283+63+9+15 = 555;
        // mdef 50+35+46+9 = 140; spd 30+28+5+4+58+3+6 = 134; hp 1200+700+200+150+500+78+630+120+110 = 3688
        // hit 30+6+15+0.25+120 = 171.25 → 172; dodge 20+6+160 = 186; crit 5+152 = 157; fort 50+20 = 70; crit dmg 40+32 = 72
        // ratios (levels from 100, 300, 600, …): hit 172 (1) 172/2250×10000+9000; dodge 186 (1) 186/2250×10000; crit 157 (1) 157/2120;
        //   crit dmg 72 (0) 72/2000; fort 70 (0) 70/2000
        // power 3688 + 3×(566+253+555+140+134) + 172+186+157+72+70 = 3688 + 4944 + 657
        ["Wan as she starts, with two talents"] = new(Wan, state =>
        {
            var s = Servant(state, Wan, 8, breakLevel: 1, star: 2, awaken: 1);
            Pieces(s, 5, [1, 0, 0, 0, 0, 0], [2, 1, 1], [2, 1, 1], [2, 1, 1], [2, 1, 1], [2, 1, 1], [2, 1, 1]);
            (s.Bonds[1], s.Bonds[2], s.ActivationKizunaLevel) = (true, false, 1);
            s.Talents[10001] = new SandboxTalent(5, 0);
            s.Talents[10004] = new SandboxTalent(4, 0);
            var partner = Servant(state, Qing, 8, breakLevel: 1);
            (partner.Bonds[1], partner.ActivationKizunaLevel) = (true, 1);
            state.PalaceLevel = 2;
        }, [566, 253, 555, 140, 134, 3688, 10, 172, 186, 157, 70, 72], [9764.444f, 826.6667f, 0.0740566f, 0.036f, 0.035f], 9289),

        // Mu (prototype 1003, job 3): base 70 90 50 60 40 1400, anger 10, hit 40 dodge 30 crit 4 fort 45 crit dmg 50; growth 7 9 5 5 6 130.
        // Level 15 (L 14), break 3, star 3, awakening 3, palace 5; pieces at 10 at evolutions 5 4 3 2 1 0.
        // equipment at 10: weapon atk 100 hit 10, clothes hp 500 def 50, sash def 80, cap hp 300 matk 40, shoes atk 30 hp 200, necklace matk 90 hit 20
        //   = atk 130 matk 130 def 130 hp 1000 hit 30; evolution: 0.25 × weapon (atk 25 hit 2.5), 0.2 × clothes (hp 100 def 10),
        //   0.15 × sash (def 12), 0.1 × cap (hp 30 matk 4), 0.05 × shoes (atk 1.5 hp 10) = atk 26.5 matk 4 def 22 hp 140 hit 2.5
        // gems: weapon 1/1/1: atk 20, hit 120, crit 32; clothes 1/8/3: 30007 hp 10.4·2/3·2 = 13.9 → 14, 30008 def 8×13.6 ·2/3·2 = 145.1 → 146,
        //   30009 fort 60; sash 1/2/1: def 132, 30011 mdef 80/3×2 = 52, hp 16; cap 1/3/10: hp 16, mdef 60, 30000 dodge 1440;
        //   shoes 5/2/8: 30001 spd 5×21.6 ·2/3·2 = 144, 30002 dodge 48/3×2 = 32, 30003 atk 8×10.4 ·2/3·2 = 110.9 → 111; necklace 2/1/1: matk 40, crit 120, crit dmg 32
        //   = atk 131 matk 40 def 278 mdef 112 spd 144 hp 46 hit 120 dodge 1472 crit 152 fort 60 crit dmg 32
        // break rows 0–3 atk 120 def 60 spd 30 hp 1200; awakening rows 0–3 atk 90 def 48 spd 24 hp 900
        // stars: three whole tables (atk 270 def 135 hp 1350) and rows 0–3 (atk 60 def 30 hp 300); break extras 1 and 3 (2 is a skill): atk 25 def 15, hp 100 mdef 15
        // palace rows 0–5: atk 60 matk 60 def 45 mdef 45 spd 15 hp 600 hit 30 dodge 30
        // talents: 10000 at 6 hp 50×5 = 250, 10001 at 4 (job 3: magic attack) 5×3 = 15, 10005 at 3 hit 3×2 = 6, 10008 at 5 fort 3×4 = 12, 10009 at 11 crit dmg 3×10 = 30
        // atk 70+98 +120+90+130+26.5+131+330+60+25 = 1080.5 → 1081; matk 90+126+130+4+40+60+15 = 465; def 50+70+60+48+130+22+278+165+45+15 = 883;
        // mdef 60+70+112+45+15 = 302; spd 40+84+30+24+144+15 = 337; hp 1400+1820+1200+900+1000+140+46+1650+600+100+250 = 9106
        // hit 40+30+30+2.5+120+6 = 228.5 → 229; dodge 30+30+1472 = 1532; crit 4+152 = 156; fort 45+60+12 = 117; crit dmg 50+32+30 = 112
        // ratios: hit 229 (1) 229/2250×10000+9000; dodge 1532 is past the top threshold 1500 and keeps level 5: 1532/3250×10000;
        //   crit 156 (1) 156/2120; crit dmg 112 (1) 112/2120; fort 117 (1) 117/2150
        // power 9106 + 3×(1081+465+883+302+337) + 229+1532+156+112+117 = 9106 + 9204 + 2146
        ["Mu grown on every step"] = new(Mu, state =>
        {
            var s = Servant(state, Mu, 15, breakLevel: 3, star: 3, awaken: 3);
            Pieces(s, 10, [5, 4, 3, 2, 1, 0], [1, 1, 1], [1, 8, 3], [1, 2, 1], [1, 3, 10], [5, 2, 8], [2, 1, 1]);
            foreach (var (talent, level) in new (uint, uint)[] { (10000, 6), (10001, 4), (10005, 3), (10008, 5), (10009, 11) })
                s.Talents[talent] = new SandboxTalent(level, 0);
            state.PalaceLevel = 5;
        }, [1081, 465, 883, 302, 337, 9106, 10, 229, 1532, 156, 117, 112], [10017.778f, 4713.846f, 0.0735849f, 0.0528302f, 0.0544186f], 20456),

        // Qing (prototype 1002, job 2): base 90 130 45 70 35 1000, anger 10, hit 45 dodge 25 crit 6 fort 60 crit dmg 60; growth 9 12 4 6 3 90.
        // Level 20 (L 19), break 3, star 0, awakening 2, no pieces, palace 0.
        // break rows 0–3 atk 120 def 60 spd 30 hp 1200; awakening rows 0–2 atk 45 def 24 spd 12 hp 450;
        // stars: three whole tables and row 0: atk 276 def 138 hp 1380; break extras 1 and 3: atk 25 def 15 mdef 15 hp 100
        // bond 1 with Wan (break 4, two bonds active: factor 0.2): level min(4, 3) + 1 = 4, past the three rows, takes row 3: atk 30 hp 150, ×1.2 = atk 36 hp 180;
        // bond 2 with Mu (break 1, none active: factor 0) at level min(1, 3) + 1 = 2: def 20 hit 100
        // talents 10001 at 3 (job 2: magic attack) 5×2 = 10, 10002 at 2 def 4, 10003 at 3 mdef 4×2 = 8, 10006 at 4 dodge 3×3 = 9, 10007 at 5 crit 3×4 = 12
        // treasures 310001 at 5 (hp 120×5 = 600), 310002 at 9 (atk 12.7×9 = 114.3, def 8×9 = 72), 310004 at 7 (hp 300×7 = 2100), all of suit 1:
        //   its first bonus needs 2 (atk 20 × the second highest level 7 = 140), its second 3 (hp × (1 + 0.05 × the third highest level 5) = ×1.25)
        // atk 90+171 +120+45+276+25+36+114.3+140 = 1017.3 → 1018; matk 130+228+10 = 368; def 45+76+60+24+138+15+20+72+4 = 454;
        // mdef 70+114+15+8 = 207; spd 35+57+30+12 = 134; hp (1000+1710+1200+450+1380+100+180+600+2100) × 1.25 = 8720 × 1.25 = 10900
        // hit 45+100 = 145 (1): 145/2250×10000+9000; dodge 25+9 = 34 (0): 34/2000×10000; crit 6+12 = 18: 18/2000; crit dmg 60/2000; fort 60/2000
        // power 10900 + 3×(1018+368+454+207+134) + 145+34+18+60+60 = 10900 + 6543 + 317
        ["Qing with a suit of treasures and two bonds"] = new(Qing, state =>
        {
            var s = Servant(state, Qing, 20, breakLevel: 3, awaken: 2);
            (s.Bonds[1], s.Bonds[2], s.ActivationKizunaLevel) = (true, true, 2);
            foreach (var (talent, level) in new (uint, uint)[] { (10001, 3), (10002, 2), (10003, 3), (10006, 4), (10007, 5) })
                s.Talents[talent] = new SandboxTalent(level, 0);
            Wear(s, (1, 310001, 5), (2, 310002, 9), (4, 310004, 7));
            Servant(state, Wan, 30, breakLevel: 4).ActivationKizunaLevel = 2;
            Servant(state, Mu, 8, breakLevel: 1);
            state.PalaceLevel = 0;
        }, [1018, 368, 454, 207, 134, 10900, 10, 145, 34, 18, 60, 60], [9644.444f, 170f, 0.009f, 0.03f, 0.03f], 17760),

        // Qing at level 1, palace 0: star row 0 atk 6 def 3 hp 30. Treasures 310001 at 3 (hp 360), then 310003, whose suit 0 has no row:
        // the walk ends there, so 310004 and the suit add nothing.
        // atk 90+6 = 96; matk 130; def 45+3 = 48; mdef 70; spd 35; hp 1000+30+360 = 1390; hit 45 (0) 45/2000×10000+9000
        // power 1390 + 3×(96+130+48+70+35) + 45+25+6+60+60 = 1390 + 1137 + 196
        ["Qing with a treasure of no suit"] = new(Qing, state =>
        {
            Wear(Servant(state, Qing, 1), (1, 310001, 3), (3, 310003, 4), (4, 310004, 2));
            state.PalaceLevel = 0;
        }, [96, 130, 48, 70, 35, 1390, 10, 45, 25, 6, 60, 60], [9225f, 125f, 0.003f, 0.03f, 0.03f], 2723),

        // Qing at level 1, palace 0, pieces at 5 (job 2 as job 1: atk 65 matk 65 def 65 hp 500 hit 15), the weapon's second gem at 2 (30005 hit 240),
        // the shoes' third at 1 (30003 atk 10.4·2/3·2 = 13.9 → 14); star row 0 atk 6 def 3 hp 30; treasures 310001 at 3 (hp 360) and 310002 at 3
        // (atk 38.1 def 24): two of suit 1 reach its first need (atk 20 × the second highest level 3 = 60), not its second
        // atk 90+6+65+14+38.1+60 = 273.1 → 274 (the gem made whole first, else 272.97 → 273); matk 130+65 = 195; def 45+3+65+24 = 137; mdef 70; spd 35;
        // hp 1000+30+500+360 = 1890; hit 45+15+240 = 300, the level 2 threshold itself: 300/2500×10000+9000
        // power 1890 + 3×(274+195+137+70+35) + 300+25+6+60+60 = 1890 + 2133 + 451
        ["Qing with two of a suit and hit at a threshold"] = new(Qing, state =>
        {
            var s = Servant(state, Qing, 1);
            Pieces(s, 5, [0, 0, 0, 0, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 1], [0, 0, 0]);
            Wear(s, (1, 310001, 3), (2, 310002, 3));
            state.PalaceLevel = 0;
        }, [274, 195, 137, 70, 35, 1890, 10, 300, 25, 6, 60, 60], [10200f, 125f, 0.003f, 0.03f, 0.03f], 4474),

        // The leading role (prototype 1000, the protagonist): base 100 120 80 80 100 1000, anger 50, hit 10 dodge 10 crit 10 fort 10 crit dmg 50;
        // growth 10 12 8 8 5 100. Level 10 (L 9), nothing grown, palace 2, post 1002 (grade 2: hp 400); star row 0 atk 6 def 3 hp 30.
        // atk 100+90+6+12 = 208; matk 120+108+12 = 240; def 80+72+3+9 = 164; mdef 80+72+9 = 161; spd 100+45+3 = 148; hp 1000+900+30+120+400 = 2450
        // hit 10+6 = 16; dodge 10+6 = 16; crit 10; fort 10; crit dmg 50: 16/2000×10000+9000, 16/2000×10000, 10/2000, 50/2000, 10/2000
        // power 2450 + 3×(208+240+164+161+148) + 16+16+10+50+10 = 2450 + 2763 + 102
        ["the leading role at its second grade"] = new(Leader, state =>
        {
            Servant(state, Leader, 10);
            state.PalaceLevel = 2;
        }, [208, 240, 164, 161, 148, 2450, 50, 16, 16, 10, 10, 50], [9080f, 80f, 0.005f, 0.025f, 0.005f], 5315, Post: 1002),

        // The guard 700101 (prototype 1103, hit points pattern 600): base 50 50 30 30 15 800, anger 10, hit 10 dodge 10 crit 5 fort 5 crit dmg 20.
        // Level 1 (L 0), palace 1: atk 4 matk 4 def 3 mdef 3 spd 1 hp 40 hit 2 dodge 2; its prototype has no break, awakening or star rows.
        // hp (800+40) × 600 = 504000; hit 12 (0) 12/2000×10000+9000, dodge 12/2000×10000, crit 5/2000, crit dmg 20/2000, fort 5/2000
        // power 504000 + 3×(54+54+33+33+16) + 12+12+5+20+5 = 504000 + 570 + 54
        ["a guard whose hit points weigh 600 times"] = new(Guard, state =>
        {
            Servant(state, Guard, 1);
            state.PalaceLevel = 1;
        }, [54, 54, 33, 33, 16, 504000, 10, 12, 12, 5, 5, 20], [9060f, 60f, 0.0025f, 0.01f, 0.0025f], 504624),
    };

    [Theory]
    [InlineData("Wan as she starts, with two talents")]
    [InlineData("Mu grown on every step")]
    [InlineData("Qing with a suit of treasures and two bonds")]
    [InlineData("Qing with a treasure of no suit")]
    [InlineData("Qing with two of a suit and hit at a threshold")]
    [InlineData("the leading role at its second grade")]
    [InlineData("a guard whose hit points weigh 600 times")]
    public void The_attributes_and_power_sent_are_the_tables_summed_by_hand(string name)
    {
        var row = Rows[name];
        if (row.Post != 0) _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = row.Post);
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state =>
        {
            row.Set(state);
            return 0;
        });

        var target = _road.Ask<GetTargetServantAttributeMessage.Response, GetTargetServantAttributeMessage.Request>(new(row.Servant));
        Assert.True(target.IsUser);
        Assert.Equal(row.Stats, target.Attributes.Take(12));
        for (int i = 0; i < 5; i++) Assert.Equal(row.Ratios[i], target.Attributes[12 + i], row.Ratios[i] * 1e-5f);

        var list = _road.Ask<UpdateServantListMessage.Response, UpdateServantListMessage.Request>(new());
        Assert.Equal(row.Power, list.Servants.Single(s => s.Id == row.Servant).CombatPower);
        // the role's own record carries the sums of the same figures
        var record = _road.Ask<RoleInfoMessage.Response, RoleInfoMessage.Request>(new(FeatureRoad.RoleName));
        Assert.Equal(list.Servants.Aggregate(0u, (sum, s) => sum + s.CombatPower), record.RoleWholeBattleEffectiveness);
        Assert.Equal(list.Servants.Where(s => s.Embattle).Aggregate(0u, (sum, s) => sum + s.CombatPower), record.RoleBattleEffectiveness);
    }

    [Fact]
    public void The_companions_growth_ratio_raises_only_the_growth_and_the_leaders_own_bonus_reaches_its_secondary_stats()
    {
        var servants = _road.Features.Get<SandboxServants>();
        var state = servants.ServantsOf(_road.RoleId);
        state.PalaceLevel = 2;
        var lead = Servant(state, Leader, 10);
        // the leading role's own: attack 11, hit points 400, hit 7; the companions': attack 5, hit 3, critical damage 4, growth ratios attack 0.5, hit points 0.25
        var calculator = new SandboxServantCalculator(servants.Tables, Stats((0, 11), (5, 400), (7, 7)), (Stats((0, 5), (7, 3), (11, 4)), Stats((0, 0.5f), (5, 0.25f))));
        // as "the leading role at its second grade": atk 100 + 90×1.5 + 6+12 + 11+5 = 269; hp 1000 + 900×1.25 + 30+120 + 400 = 2675;
        // hit 10+6 + 7+3 = 26; crit dmg 50+4 = 54; the rest as there
        var figures = calculator.Attributes(state, lead)!;
        Assert.Equal(new float[] { 269, 240, 164, 161, 148, 2675, 50, 26, 16, 10, 10, 54 }, figures.Take(12));
        // 2675 + 3×(269+240+164+161+148) + 26+16+10+54+10
        Assert.Equal(5737u, SandboxServantCalculator.CombatPower(figures));
    }

    [Fact]
    public void A_servant_the_role_does_not_own_has_no_attributes_to_show()
    {
        var target = _road.Ask<GetTargetServantAttributeMessage.Response, GetTargetServantAttributeMessage.Request>(new(399999));
        Assert.Equal((false, 399999u), (target.IsUser, target.ServantId));
        Assert.Empty(target.Attributes);
    }

    [Fact]
    public void A_bond_is_activated_once_and_only_in_a_slot_whose_partner_the_role_owns()
    {
        // Wan starts with her first bond (Qing) active; her second is with Mu, her third has no row
        byte Activate(uint servant, byte slot) =>
            _road.Ask<ActivationKizunaMessage.Response, ActivationKizunaMessage.Request>(new(servant, slot)).Back;
        Assert.Equal(ActivationKizunaMessage.Success, Activate(Wan, 2));
        Assert.Equal((byte)2, _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(Wan)!.ActivationKizunaLevel);
        Assert.Equal(ActivationKizunaMessage.Refused, Activate(Wan, 2));
        Assert.Equal(ActivationKizunaMessage.Refused, Activate(Wan, 1));
        Assert.Equal(ActivationKizunaMessage.Refused, Activate(Wan, 3));
        Assert.Equal(ActivationKizunaMessage.Refused, Activate(399999, 1));
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state => state.Servants.RemoveAll(x => x.Id == Mu));
        Assert.Equal(ActivationKizunaMessage.Refused, Activate(Qing, 2));
        Assert.False(_road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(Qing)!.Bonds.GetValueOrDefault((byte)2));
    }

    [Fact]
    public void A_new_roles_cards_hold_only_the_bonds_of_their_own_rows_the_first_of_them_active()
    {
        // the bond table gives Wan and Qing slots 1 and 2, Mu none
        var list = _road.Ask<UpdateServantListMessage.Response, UpdateServantListMessage.Request>(new());
        Assert.Equal([(Wan, 1, "1:True 2:False"), (Qing, 1, "1:True 2:False"), (Mu, 0, "")],
            new[] { Wan, Qing, Mu }.Select(id => list.Servants.Single(s => s.Id == id))
                .Select(s => (s.Id, (int)s.ActivationKizunaLevel, string.Join(" ", s.Bonds.Select(b => $"{b.Type}:{b.Activation}")))));
    }

    [Fact]
    public void A_talent_spend_refused_at_the_cap_sends_no_servant_record()
    {
        // Wan is at level 8: a talent at 8 is at its cap
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state => state.Find(Wan)!.Talents[10000] = new SandboxTalent(8, 0));
        var pushed = Probe<UpdateServantMessage.Push>.Seen;
        pushed.Clear();
        var back = _road.Ask<UseDebrisMessage.Response, UseOneDebrisMessage.Request>(new(Wan, 10000, 100110));
        Assert.Equal((UseDebrisMessage.HighestLevel, 8u, 0), (back.Back, back.NewLevel, back.Items.Count));
        Assert.Empty(pushed);
    }

    [Fact]
    public void A_treasure_slot_is_flagged_when_it_is_empty_and_a_loose_treasure_fits_it()
    {
        // Wan wears a slot-2 treasure; loose are one of slot 1 and one of slot 2
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state =>
        {
            state.Loose.Clear();
            state.Loose.AddRange([new SandboxTreasure("zb91", 310001, 1, 0, 1), new SandboxTreasure("zb92", 310002, 1, 0, 2)]);
            var wan = state.Find(Wan)!;
            wan.Worn.Clear();
            wan.Worn[2] = new SandboxTreasure("zb93", 310002, 1, 0, 2);
            return 0;
        });
        var list = _road.Ask<UpdateServantListMessage.Response, UpdateServantListMessage.Request>(new());
        var flags = list.Servants.Single(s => s.Id == Wan).SlotFlags.Select(f => (f.Slot, f.Flag));
        Assert.Equal([(1, true), (2, false), (3, false), (4, false), (5, false)], flags.Select(f => ((int)f.Slot, f.Flag)));
    }

    [Fact]
    public void A_gm_change_of_a_servant_is_pushed_and_a_refused_one_pushes_nothing()
    {
        var pushed = Probe<UpdateServantMessage.Push>.Seen;
        pushed.Clear();
        Assert.True(_road.Gm("add servantLevel 300001 add level 1"));
        Assert.True(_road.Gm("add servantSkill 300001 add Skill 10000"));
        Assert.True(_road.Gm("add servant 300006"));
        Assert.Equal([(Wan, 9u, 1u), (Wan, 9u, 2u), (300006u, 1u, 1u)],
            pushed.Select(p => (p.Servant.Id, p.Servant.Level, p.Servant.Talents.Single(t => t.Id == 10000).Level)));
        pushed.Clear();
        Assert.False(_road.Gm("add servantLevel 399999 add level 1"));
        Assert.False(_road.Gm("add servantSkill 399999 add Skill 10000"));
        Assert.False(_road.Gm("add servant 300001"));
        Assert.False(_road.Gm("add servant 399999")); // a card the tables do not know
        Assert.Empty(pushed);
        Assert.Null(_road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(399999));
    }

    [Fact]
    public void A_gm_talent_rise_takes_a_talent_from_its_open_level_up_to_the_servants_level()
    {
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, state =>
        {
            state.Find(Qing)!.Level = 10;
            state.Find(Wan)!.Talents[10000] = new SandboxTalent(8, 0);
            return 0;
        });
        Assert.True(_road.Gm("add servantSkill 300002 add Skill 10004"));  // it opens at level 10
        Assert.False(_road.Gm("add servantSkill 300001 add Skill 10000")); // already at Wan's level 8
        Assert.Equal(8u, _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId).Find(Wan)!.Talents[10000].Level);
    }
}
