/*
 * Plays the smoke run's battle leg up to the result screen and triggers guide 31000 there, then
 * returns to the city and triggers it again on the same kind of screen. Both halves use the same
 * guide tables and a hand-made advice table. Steps that fail are gathered in _failed, which must
 * be empty after the battle half and hold one entry after the city half.
 */
using Sandbox;

namespace Client.Tests.Guide;

/// <summary>
/// The guide's advice-row rule on the battle result screen: while the battle stage runs it takes the
/// button of the item-use advice for item 500043; back in the city the same rule ends the guide.
/// </summary>
public sealed class GuideBattleAdviceRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
    private readonly List<(uint Step, string? Control)> _failed = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_advice_rule_finds_the_item_use_row_only_on_the_battle_stage()
    {
        var printed = new List<string>();
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Legs = ["battle"], Account = "adviceroad", Password = "secret77", Print = printed.Add, StopAtStep = "battle result",
        });
        Assert.True(answer == 0, $"road answer {answer}:\n" + string.Join("\n", printed));
        Assert.IsType<BattleStage>(StageManager.Instance.CurStage);
        var result = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        WarLostTableManager.Instance.ObjectsSet.Clear();
        // The table is cut down to one entry with two jumps, and UpdateStrongView builds the rows
        // from it. Single then also proves that just one row carries 500043.
        WarLostTableManager.Instance.ObjectsSet[1] = new WarLostTableData { Id = 1, Level = 1, DicType = { [10018] = 1, [500043] = (uint)TaskTargrType.ITEMUSE } };
        result.UpdateStrongView();
        var advice = result.GameObject.GetComponentsInChildren<DialogBattleOver.StrongItem>(true).Single(r => r.Prop_ExecutedId == 500043);

        GuideFixture.Tables([(31001, "StrongView")], [(31000, "31001", 31001)]);
        GuideFixture.Progress();
        // Subscribed once for both halves, so the list compared at the end covers the battle half
        // as well.
        GuideSystem.Instance.Failed += (step, control) => _failed.Add((step, control));
        Assert.True(GuideSystem.Instance.Trigger(31000, result));
        _f.Host.StepSeconds(3);
        Assert.Empty(_failed);
        Assert.Same(advice.Prop_Btn.GameObject, GuideSystem.Instance.Target);
        // Ends the guide started on the battle stage, so that the later trigger of 31000 starts it
        // afresh.
        GuideSystem.Instance.ResetAll();

        // The return is clicked only once the screen no longer blocks, that is, after its opening
        // sequence has run.
        _f.StepUntil(() => !result.IsBlocked, "the result screen's sequence", seconds: 10);
        result.OnReTurnClick();
        _f.StepUntil(() => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the city again");
        var inCity = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        inCity.ShowDlg(true);
        // The row exists in the city too, so the failure below comes from the stage and not from a
        // missing row.
        Assert.Contains(inCity.GameObject.GetComponentsInChildren<DialogBattleOver.StrongItem>(true), r => r.Prop_ExecutedId == 500043);
        GuideFixture.Tables([(31001, "StrongView")], [(31000, "31001", 31001)]);
        GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.Trigger(31000, inCity));
        _f.Host.StepSeconds(3);
        Assert.Equal([(31001u, (string?)"StrongView")], _failed);
        Assert.Contains(_f.Log, l => l.Contains("没有找到强化按钮", StringComparison.Ordinal));
    }
}
