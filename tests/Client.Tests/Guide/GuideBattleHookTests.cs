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
}
