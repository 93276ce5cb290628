using System.Collections;

namespace Client;

/// <summary>
/// Stand-in of the battle screen until it lands, as far as a battle needs it: showing it asks for
/// both line-ups' units; the opening releases the first turn after 2.9 s; every attack is let
/// through at once; round 20 ends the combat; the server's result is kept.
/// </summary>
public sealed class DialogBattle : ZRUIDialogBase
{
    public const float OpeningSeconds = 2.9f;
    public const int RoundLimit = 20;

    private Combat? _combat;

    /// <summary>The server's result of the battle shown, once it came.</summary>
    public CmdBattleOverMessageData? Result { get; private set; }

    public override void ShowDlg(bool show)
    {
        base.ShowDlg(show);
        if (!show)
        {
            Unbind();
            return;
        }
        Result = null;
        Bind(BattleManager.Instance.ComBat);
        var data = OnBattleDataManager.Instance;
        BattleManager.Instance.PreCreateSceneUnit(data.GetFriendCombatUnitOnBattle(), data.GetEnemyCombatUnitOnBattle());
    }

    private void Bind(Combat? combat)
    {
        Unbind();
        _combat = combat;
        if (combat == null) return;
        combat.OnCombatStarted += OnCombatStarted;
        combat.SkillBegin += OnSkillBegin;
        combat.ShowRoundCount += OnRound;
        combat.OnCombatFinished += OnFinished;
    }

    private void Unbind()
    {
        if (_combat == null) return;
        _combat.OnCombatStarted -= OnCombatStarted;
        _combat.SkillBegin -= OnSkillBegin;
        _combat.ShowRoundCount -= OnRound;
        _combat.OnCombatFinished -= OnFinished;
        _combat = null;
    }

    private void OnCombatStarted()
    {
        if (UITools.HasInstance) UITools.Instance.StartCoroutine(Opening(_combat));
    }

    private static IEnumerator Opening(Combat? combat)
    {
        yield return new WaitForSeconds(OpeningSeconds);
        if (combat != null) combat.IsWarBegin = true;
    }

    private static void OnSkillBegin(VisualBaseCom? unit, AnimatorState state) =>
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, state, unit);

    private void OnRound(int round)
    {
        if (round >= RoundLimit && _combat is { CombatIsOver: false }) _combat.CombatManualOperation(emCombatManualOperation.ROUNDFULL);
    }

    private void OnFinished(Combat combat, CmdBattleOverMessageData result) => Result = result;

    public override void OnDestory()
    {
        Unbind();
        ZRUIHelper.Instance.RemoveInstance<DialogBattle>();
        GameObject.Destroy(GameObject);
    }
}
