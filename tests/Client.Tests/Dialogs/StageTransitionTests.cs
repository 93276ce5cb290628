/*
 * Drives stage changes on a headless engine host and checks what each change leaves behind: the
 * current stage, the open dialogs, the registered atlases and the role models. A change is started
 * either by Enter, which calls the stage manager, or by Push, which hands a scene-change frame
 * straight to its message handler. A change takes several frames, so Settle must step the host
 * before the new stage is checked; Enter does so itself, Push does not. The captured log shows the
 * outcomes that have no other visible effect.
 */
using Client;
using Client.Tests.UI;
using Engine;
using Wq.Engine.Net;

namespace Client.Tests.Dialogs;

public class StageTransitionTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private int _ready;

    public StageTransitionTests() => Messenger.Instance.AddEventListener(MessageEventType.ON_CHANGESTAGE_ALLREADY, OnReady);

    public void Dispose() => _log.Dispose();

    private void OnReady() => _ready++;

    private static StageManager Stages => StageManager.Instance;

    private void Enter<T>(SceneInfo? info = null) where T : BaseStage, new()
    {
        Stages.ChangeStage<T>(info);
        Settle();
    }

    private void Settle() => Assert.True(_host.StepUntil(() => !Stages.IsChanging), "the stage change never finished");

    /// <summary>
    /// Builds a frame with ids 1 and 100 whose body is the stage type and then the ok byte, and
    /// runs the handler on it at once. It returns without stepping a frame, so a test can see
    /// whether IsChanging was set.
    /// </summary>
    private static void Push(byte stageType, byte ok)
    {
        var w = new BinaryMsgWriter(1, 100, MsgType.Logic);
        w.WriteUint8(stageType);
        w.WriteUint8(ok);
        new CmdChangeSceneMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
    }

    /// <summary>The guide's display, loaded and moved away from the dialog root (as beside a target).</summary>
    private static GameObject MovedGuideMask()
    {
        GuideStepTableManager.Instance.Load("xsyd_data", "编号,关键点\n10001,10000\n"u8.ToArray());
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10000] = false });
        var mask = GuideMaskTools.GuideObjDic![GuideMaskTools.GuideMaskName];
        // Away from UIDialog, so that finding the mask under UIDialog later proves that the stage
        // change moved it back.
        mask.Transform.SetParent(new GameObject("Beside a target").Transform, false);
        return mask;
    }

    [Fact]
    public void Login_to_main_city_to_battle_and_back_with_the_clean_up_order()
    {
        Enter<LoginStage>();
        // Entering the login stage may raise the event too; from zero, the count of 1 below
        // belongs to the main city alone.
        _ready = 0;

        Enter<MainSceneStage>();
        Assert.IsType<MainSceneStage>(Stages.CurStage);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        Assert.Equal("DialogMain(Clone)", DialogMainData.Pub_DialogMainName);
        Assert.Empty(main.BindProblems);
        Assert.Equal(1, _ready);
        Assert.Equal(new[] { UtilityConfig.Icon_ClothingStoreSpritePath, UtilityConfig.CrystalIconSpritePath }, PreloadManager.Instance.RegisteredAtlasPaths);

        ZRUIHelper.Instance.GetInstance<NoTemplateProbeDialog>(); // another dialog open in the city
        Push(5, 1); // a battle without its scene row: logged, nothing changes
        Assert.False(Stages.IsChanging);
        Assert.Contains(_log.Errors, e => e.Contains("battle stage without scene info"));

        var mask = MovedGuideMask();
        var model = ChangeSkinSystem.Instance.Create(new List<uint>(), null)!;
        Enter<BattleStage>(new SceneInfo { Id = 1, mapPrefabName = "Map1" });
        Assert.True(model.IsDestroyed); // the city's role models go with it
        Assert.Empty(ChangeSkinSystem.Instance.Models);
        Assert.IsType<BattleStage>(Stages.CurStage);
        Assert.Same(UITools.Instance.UIDialog, mask.Transform.Parent);
        Assert.Contains(_log.Infos, l => l.Contains("已清除所有骼影！", StringComparison.Ordinal));
        Assert.Equal(9, PreloadManager.Instance.RegisteredAtlasPaths.Count);
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogMain>());
        Assert.False(ZRUIHelper.Instance.ContainInstance<NoTemplateProbeDialog>());

        // Entering the battle put the mask back under the dialog root, so it has to be moved away
        // again for the way home to prove the same.
        mask = MovedGuideMask();
        Push(4, 7); // any non-zero is ok
        Settle();
        Assert.IsType<MainSceneStage>(Stages.CurStage);
        Assert.Same(UITools.Instance.UIDialog, mask.Transform.Parent);
        Assert.Equal(2, PreloadManager.Instance.RegisteredAtlasPaths.Count);
        var again = ZRUIHelper.Instance.GetInstance<DialogMain>();
        // The battle dropped the first main dialog, so the city has to build a new one instead of
        // showing the old one again.
        Assert.NotSame(main, again);
        Assert.True(again.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Types 4 and 5 come with ok 0, so the refusal stops them; types 0, 1, 2, 3 and 6 come with ok
    /// 1, so there the type itself leaves the stage alone.
    /// </summary>
    public static TheoryData<byte, byte> Ignored => new() { { 4, 0 }, { 0, 1 }, { 1, 1 }, { 2, 1 }, { 3, 1 }, { 6, 1 }, { 5, 0 } };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Other_scene_change_pushes_change_nothing(byte stageType, byte ok)
    {
        Enter<LoginStage>();
        Push(stageType, ok);
        Assert.False(Stages.IsChanging);
        // A few frames more, so that a change that began late would still be caught.
        _host.StepFrames(3);
        Assert.IsType<LoginStage>(Stages.CurStage);
        Assert.Contains(_log.Infos, l => l.Contains("开始切换场景"));
    }

    [Fact]
    public void The_request_writes_only_the_stage_type()
    {
        var w = CmdChangeSceneMessageDataRequest.Instance.Writer(EnumStageType.MAIN_SCENE);
        var r = BinaryMsgReader.FromFrame(w.Data);
        Assert.Equal((ushort)1, r.BigId);
        Assert.Equal((ushort)100, r.SmallId);
        Assert.Equal((byte)4, r.ReadUint8());
        // The second read must fail: the body ends after one byte, without the ok byte that a push
        // carries.
        Assert.Throws<MsgReadException>(() => r.ReadUint8());
    }
}
