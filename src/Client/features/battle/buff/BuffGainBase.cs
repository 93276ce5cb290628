namespace Client;

/// <summary>
/// The acting part of a buff: it reports the buff as worked, applies the value the server sends
/// back, shows its figure on the owner's display and asks for one-shot buffs to end.
/// </summary>
public abstract class BuffGainBase
{
    /// <summary>Buffs that work only when re-run (shields, rebounds, the restart-on-damage buff), not at their start.</summary>
    public static bool WorksOnlyWhenRerun(uint id) => id is 20000 or 20001 or 20011 or 30014 or 40001;

    public VisualBaseCom? visualData;
    public Buff? buff;

    public virtual void Init(VisualBaseCom? visual, Buff buff)
    {
        visualData = visual;
        this.buff = buff;
        if (!WorksOnlyWhenRerun(buff.Id)) Execute();
    }

    public virtual void StartAgain() => Execute();

    public virtual void StartAgainRecived(double variable) => TriggerUtility(variable);

    /// <summary>Reports the buff as worked; the server answers with the value.</summary>
    public virtual void Execute()
    {
        if (buff != null && visualData != null) BattleManager.Instance.BattleNetworkEngine?.OnBuffWorked(buff.Id, visualData.ID);
    }

    public abstract void TriggerUtility(double variable);

    public abstract void OnDispose();

    protected uint BuffId => buff?.Id ?? 0;

    private bool VisualExists => visualData != null && !visualData.IsDestroyed;

    /// <summary>Shows a figure on the owner's display while the owner's visual exists.</summary>
    protected void Figure(AttackSpecialType figure)
    {
        if (VisualExists) visualData!.Hud?.OnState(figure);
    }

    /// <summary>Asks the server to end this buff.</summary>
    protected void RequestRemove()
    {
        if (buff != null && visualData != null) BattleManager.Instance.BattleNetworkEngine?.OnBuffRemoved(buff.Id, visualData.ID);
    }

    /// <summary>
    /// Heals the owner by <paramref name="v"/> up to its full health (a negative value wounds) and
    /// shows the recovery; <paramref name="skipDead"/> leaves a dead owner alone.
    /// </summary>
    protected void Heal(double v, bool skipDead)
    {
        var unit = visualData?.SceneCombatUnitOwner;
        if (unit == null || (skipDead && unit.IsDead)) return;
        double max = visualData!.UnitData?.Attribute.Hp ?? unit.HpMax;
        unit.Hp = v < max - unit.Hp ? unit.Hp + v : max;
        var hud = UnitFactory.GetUnit(visualData.ID)?.Hud;
        // a wound shows as damage, not as a negative heal
        if (v < 0) hud?.OnBeingHit(null, -v, false);
        else hud?.OnRecoveryHp(v);
    }
}
