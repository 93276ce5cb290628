/*
 * Runs scene characters from a server record to a bound unit on the NPC layer, then through taps,
 * quest visits and disposal. The constructor prepares the host, the log and send recorders, the
 * tables and the pools; a test then queues records with UnitFactory and calls Settle before
 * looking a character up by its NPC id. Outgoing frames are read from _sent and complaints from
 * _log.
 */
using Protocol.Messages;

namespace Client.Tests.MainCity.SceneNpc;

using static Client.Tests.Servant.ServantTables;

public sealed class SceneNpcTests : IDisposable
{
    private readonly EngineHost _host;
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;

    public SceneNpcTests()
    {
        _host = EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
        Base();
        // The rows differ on purpose: 20001 has a full coordinate pair, 20002 a single number,
        // 20003 three numbers and the role 999, which the tests expect to be missing.
        Load(NpcInfoManager.Instance, $"编号,NPC类型,NPC功能类型,刷新地图,坐标,怪物编号\n20001,1,0,1001,\"-420,-120\",{Card}\n20002,2,2,1001,\"5\",{Partner}\n20003,3,101,1001,\"1,2,3\",999\n");
        _ = UITools.Instance;
        PWPoolManager.Instance.CharacterPool.Init();
        PWPoolManager.Instance.PublicPool.Init();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The position depends on the temp id, so record 1 stands at (100, -50) and record 2 at (200,
    /// -50).
    /// </summary>
    private static stSceneCreateCret Record(uint temp, uint npc) =>
        new() { TempID = temp, DataId = npc, CharacterType = VisualType.Npc, btBattleCamp = UnitCamp.Neutrality, _stCretLocation = new stCretLocation { fcurx = 100 * temp, fcury = -50 } };

    /// <summary>
    /// Creation finishes over later frames, so lookups made before these steps could miss the
    /// character.
    /// </summary>
    private void Settle() => _host.StepFrames(10);

    /// <summary>
    /// Skips inactive and destroyed children, because a copy that was given back may still hang
    /// under the layer.
    /// </summary>
    private static List<GameObject> ActiveOnLayer()
    {
        var layer = UITools.Instance.Npc;
        var list = new List<GameObject>();
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var go = layer.GetChild(i).GameObject;
            if (go.ActiveSelf && !go.IsDestroyed) list.Add(go);
        }
        return list;
    }

    [Fact]
    public void Records_queued_before_the_pool_answers_bind_in_order_and_stand_on_the_npc_layer()
    {
        UnitFactory.CreateSceneUnit(Record(1, 20001));
        UnitFactory.CreateSceneUnit(Record(2, 20002));
        Settle();
        var first = UnitFactory.GetNpcByID(20001)!;
        var second = UnitFactory.GetNpcByID(20002)!;
        Assert.Equal((1u, 2u), (first.ID, second.ID));
        Assert.Same(UITools.Instance.Npc, first.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(100, -50, 0), first.rectTransform!.LocalPosition);
        Assert.Equal("小翠", first.newComBatUnit!.Name);
        Assert.NotNull(first.hud);
        Assert.Same(first, first.hud!.Com);
        Assert.Null(UnitFactory.GetNpcByID(20999));
        // A cell needs two parts to count: "-420,-120" gives both coordinates, while "5" leaves
        // both at 0.
        Assert.Equal((-420f, -120f, 0f, 0f), (first.gcNpcInfo!.xDes, first.gcNpcInfo.yDes, second.gcNpcInfo!.xDes, second.gcNpcInfo.yDes));
        Assert.Equal(1f, NpcInfoManager.Instance[20003].xDes);
    }

    [Fact]
    public void A_tap_sends_the_visit_except_for_a_function_only_character()
    {
        UnitFactory.CreateSceneUnit(Record(1, 20001));
        UnitFactory.CreateSceneUnit(Record(2, 20002));
        Settle();
        // Drops whatever creation sent, so the frames checked below come from the taps.
        _sent.Clear();
        UnitFactory.GetNpcByID(20002)!.OnPointerClick(null); // Ality
        Assert.Empty(_sent.Frames);
        var npc = UnitFactory.GetNpcByID(20001)!;
        npc.OnPointerClick(null);
        var visit = Assert.Single(_sent.Readers);
        // The visit carries the table's coordinates, not the place (100, -50) where the character
        // stands.
        Assert.Equal(new NpcVisitMessage.Body(20001, -420f, -120f), NpcVisitMessage.Body.Read(visit));
        Assert.Same(npc, ZRTaskMain.Instance.TaskUI.DialogNpc);
    }

    [Fact]
    public void A_quest_visit_taps_the_standing_character_and_refuses_one_without_a_row()
    {
        Assert.False(new NpcVisits().Visit(20999));
        UnitFactory.CreateSceneUnit(Record(1, 20001));
        Settle();
        _sent.Clear();
        Assert.True(new NpcVisits().Visit(20001));
        Assert.Equal(new NpcVisitMessage.Body(20001, -420f, -120f), NpcVisitMessage.Body.Read(Assert.Single(_sent.Readers)));
    }

    [Fact]
    public void A_record_without_a_row_returns_its_copy_and_a_row_without_a_role_stays_bare()
    {
        UnitFactory.CreateSceneUnit(Record(1, 20999));
        Settle();
        Assert.Null(UnitFactory.GetNpcByID(20999));
        Assert.Empty(ActiveOnLayer());
        UnitFactory.CreateSceneUnit(Record(3, 20003));
        Settle();
        var bare = UnitFactory.GetNpcByID(20003)!;
        Assert.Null(bare.hud);
        Assert.Contains(_log.Errors, e => e.Contains("gcNpcInfo.DataID == 999"));
        // The first record had temp id 3, so this clash comes from the NPC id 20003 used as the
        // key.
        UnitFactory.CreateSceneUnit(Record(20003, 20003)); // the generator keeps characters under their NPC id
        Assert.Contains(_log.Infos, e => e.Contains("tempID重复 ==20003"));
    }

    [Fact]
    public void Disposing_a_character_gives_its_copy_and_display_back()
    {
        UnitFactory.CreateSceneUnit(Record(1, 20001));
        Settle();
        var npc = UnitFactory.GetNpcByID(20001)!;
        npc.OnDispose();
        Assert.Null(npc.hud);
        Assert.Empty(HudManager.Instance.Huds);
        // The display is gone at once, but the layer is checked only after more frames have run.
        Settle();
        Assert.Empty(ActiveOnLayer());
    }

    [Fact]
    public void Talk_lines_split_at_bars_and_an_empty_cell_gives_one_empty_line()
    {
        Load(NpcTalkInfoManager.Instance, "npcid,npcsay\n20001,娘娘吉祥|今日可有差遣\n20002,\n20003\n");
        Assert.Equal(new[] { "娘娘吉祥", "今日可有差遣" }, NpcTalkInfoManager.Instance[20001].strTalkList);
        Assert.Equal(new[] { "" }, NpcTalkInfoManager.Instance[20002].strTalkList);
        Assert.Equal(new[] { "" }, NpcTalkInfoManager.Instance[20003].strTalkList); // a row short of its talk cell
    }
}
