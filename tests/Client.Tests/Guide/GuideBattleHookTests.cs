/*
 * Runs guide notifications against a live battle from BattleFixture and checks what reaches the
 * combat: the guide hook for a refreshed key step, and the won end of the battle once the first
 * battle's talk is over.
 */
using Client.Tests.Battle;

namespace Client.Tests.Guide;

/// <summary>A key step's refresh during a battle reaches the running combat's guide hook.</summary>
public sealed class GuideBattleHookTests
{
    [Fact]
    public void A_refreshed_key_step_runs_the_running_combat_s_guide_hook_once()
    {
        using var f = new BattleFixture();
        int hooked = 0;
        BattleFixture.Combat.OnCombatGuideTrigged += () => hooked++;
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().NotifyTriggerNextGuide(10007, true);
        Assert.Equal(1, hooked);
    }

    [Fact]
    public void The_first_battle_s_talk_ends_the_running_battle_as_won_after_reporting_its_guide()
    {
        using var f = new BattleFixture();
        UserInfo.Instance.Gender = emSexType.Female;
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n910008,1\n"u8.ToArray());
        // The talk is found through a chain of tables: step 10008 names talk group 910008, and
        // that group holds talk 1. All the links have to be loaded before the guide starts.
        GuideFixture.Tables([(10008, "")], [(10004, "10008", 100040)]);
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,引导类型,对话组ID\n10008,1,910008\n"u8.ToArray());
        GuideFixture.Progress();

        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().FirstBattleOverGuideTwo();
        var talk = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing!;
        f.Host.StepSeconds(2.1f);
        // After 2.1 seconds the talk is open and the battle still runs, which shows that the end
        // of the talk, not the passing of time, finishes it.
        Assert.False(BattleFixture.Manager.CombatIsOver);
        talk.EndDialogue();
        f.Host.StepSeconds(1.4f);

        Assert.True(BattleFixture.Manager.CombatIsOver);
        // Messages with the ids 1 and 600 are the guide reports; exactly one may be sent.
        var sent = f.Sent.Readers.Select(r => (r.BigId, r.SmallId)).Where(p => p == (1, 600)).ToList();
        Assert.Single(sent);
    }
}
