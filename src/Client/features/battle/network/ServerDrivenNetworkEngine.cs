namespace Client;

/// <summary>
/// The engine that plays the server's fire, hit, buff, anger and death messages on the units and
/// sends the client's battle events. The PVE and PVP engines differ only in the battle type they report.
/// </summary>
public abstract class ServerDrivenNetworkEngine : BattleNetworkEngine
{
    /// <summary>A hit of this ammo never kills.</summary>
    public const uint NeverKillAmmoId = 10013;

    /// <summary>A buff that starts again whenever its owner takes damage from a hit message.</summary>
    public const uint RestartOnHitBuffId = 20000;

    /// <summary>The 296 ms after a hit message at whose end the acting unit goes back and the turn continues.</summary>
    public const float HitRecivedDelayMs = 296f;

    public readonly Timer HitRecivedDelayTimer = new(HitRecivedDelayMs, int.MaxValue);
    private readonly ZREventHandler _delay;

    /// <summary>Draws the whole number 0 to 99 compared with a buff's trigger chance.</summary>
    public Func<int> Roll = static () => Random.Shared.Next(100);

    protected ServerDrivenNetworkEngine()
    {
        _delay = DelayCallback;
        HitRecivedDelayTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, _delay);
        // the requests of the cast, hit and buff reports, made ahead as the base makes its own
        _ = CmdFireMessageDataRequest.Instance;
        _ = CmdAmmoHitMessageDataRequest.Instance;
        _ = CmdBuffAddedMessageDataRequest.Instance;
        _ = CmdBuffRemovedMessageDataRequest.Instance;
        _ = CmdBuffWorkedMessageDataRequest.Instance;
    }

    private static VisualBaseCom? Unit(uint id) => UnitFactory.GetUnit(id);

    public override void OnFireDataRecived(CmdFireMessageData data) =>
        OnFireCommandRecived(data.casterTempID, data.targetID, data.skillID, data.targetPos);

    public override void OnHitDataRecived(CmdAmmoHitMessageData data) =>
        OnHitCommandRecived(data.TargetList, data.DamageList, data.IsCriList, data.AmmoIdList);

    /// <summary>
    /// Plays the server's fire: a living target becomes the caster's, which casts its general skill
    /// or else its active one. A fire that casts nothing (caster or target unknown, caster dead,
    /// active skill refused) reports an empty hit, so the turn goes on.
    /// </summary>
    public void OnFireCommandRecived(uint casterTempID, uint targetID, uint skillID, System.Numerics.Vector3 targetPos)
    {
        var caster = Unit(casterTempID);
        var unit = caster?.SceneCombatUnitOwner;
        if (caster == null || unit == null)
        {
            ReportNoHit();
            return;
        }
        if (unit.IsDead)
        {
            GameDebugLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "TempId为 {0} 的战场单元, 前后端验证不同步!", casterTempID));
            ReportNoHit();
            return;
        }
        var target = Unit(targetID)?.SceneCombatUnitOwner;
        if (target == null)
        {
            ReportNoHit();
            return;
        }
        if (!target.IsDead) unit.SetTarget(target);
        if (skillID == caster.UnitData?.GeneralSkillId) unit.OnCastGeneralSkill();
        else if (BattleManager.Instance.ComBat?.CastPositiveSkill(caster.GameObject) != true) ReportNoHit();
    }

    private void ReportNoHit() => OnAmmoHitTarget([], []);

    /// <summary>
    /// Applies the server's hits; ammo 10013 never takes a unit's last hit points. Every hit message
    /// starts the continue delay, one with ammo 10013 too, so the turn always goes on.
    /// </summary>
    // The server sends one hit message per cast, ammo 10013 included: holding the delay back for it
    // would leave the battle waiting for a continue that never comes.
    public void OnHitCommandRecived(IReadOnlyList<uint> targets, IReadOnlyList<double> damages, IReadOnlyList<bool> isCri, IReadOnlyList<uint> ammoIds)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            uint ammo = i < ammoIds.Count ? ammoIds[i] : 0;
            double damage = i < damages.Count ? damages[i] : 0;
            var visual = Unit(targets[i]);
            var unit = visual?.SceneCombatUnitOwner;
            if (visual == null || unit == null || unit.IsDead) continue;
            if (damage > 0)
            {
                if (ammo == NeverKillAmmoId && unit.Hp <= damage) continue;
                unit.RecivedTakeActionData(damage, i < isCri.Count && isCri[i]);
                if (visual.BuffInfo?.dicBuff.TryGetValue(RestartOnHitBuffId, out var buff) == true) buff.StartAgain();
            }
            else
            {
                visual.Hud?.OnState(AttackSpecialType.Miss);
            }
        }
        HitRecivedDelayTimer.ReSet();
        HitRecivedDelayTimer.Start();
    }

    /// <summary>The end of the continue delay: the timer stops and the turn is released.</summary>
    public void DelayCallback(object sender, ZREventArgs e)
    {
        HitRecivedDelayTimer.Stop();
        HitRecivedDelayTimer.ReSet();
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNITSKILLCOMPLETERELEASE);
    }

    public override void OnBuffAddedRecived(CmdBuffAddedMessageData data)
    {
        var owner = Unit(data.ownerID);
        if (owner?.SceneCombatUnitOwner is not { IsDead: false }) return;
        if (!BuffManager.Instance.TryGetValue(data.buffID, out var row)) return;
        if (Roll() < row.triggerPossible) owner.BuffInfo?.OnBuffAdded(row);
    }

    public override void OnBuffRemovedRecived(CmdBuffRemovedMessageData data)
    {
        var owner = Unit(data.ownerID);
        if (owner?.SceneCombatUnitOwner is not { IsDead: false }) return;
        if (owner.BuffInfo?.dicBuff.TryGetValue(data.buffID, out var buff) != true) GameDebugLog.LogError("buffID == " + data.buffID + " 验证不同步!");
        else buff!.OnBuffEnd();
    }

    public override void OnBuffWorkedRecived(CmdBuffWorkedMessageData data)
    {
        var owner = Unit(data.ownerID);
        if (owner == null) return;
        if (data.buffID is 20006 or 20007 or 20010) return;
        if (owner.SceneCombatUnitOwner is not { IsDead: false }) return;
        if (owner.BuffInfo?.dicBuff.TryGetValue(data.buffID, out var buff) != true) GameDebugLog.LogError("buffID == " + data.buffID + " 验证不同步!");
        else buff!.StartAgainRecived(data.gain);
    }

    /// <summary>The server's death: hit points to 0 and the death runs, once per unit.</summary>
    public override void OnUnitDie(CmdUnitDieMessageData data)
    {
        var unit = Unit(data.dieId)?.SceneCombatUnitOwner;
        if (unit == null) return;
        if (unit.HasDied || (unit.IsDead && unit.GameObjIsDisposed)) return;
        unit.Hp = 0;
        unit.Die();
    }

    public override void OnChangeAngerRecived(CmdChangeAngerMessageData data)
    {
        foreach (var c in data.ChangeAngerList)
        {
            var unit = Unit(c.ownerID)?.SceneCombatUnitOwner;
            if (unit == null || unit.IsDead) continue;
            unit.ChangeAngerTakeActionData(c.IsRecovery, c.Anger);
        }
    }

    public override void OnFire(uint casterId, uint targetId, Skill? skill) => ClientContext.Send(CmdFireMessageDataRequest.Instance.Writer(casterId, targetId, skill));

    public override void OnAmmoHitTarget(IReadOnlyList<uint> targetList, IReadOnlyList<uint> ammoIdList) =>
        ClientContext.Send(CmdAmmoHitMessageDataRequest.Instance.Writer(targetList, ammoIdList));

    public override void OnBuffAdded(uint buffID, uint ownerId) => ClientContext.Send(CmdBuffAddedMessageDataRequest.Instance.Writer(buffID, ownerId));

    public override void OnBuffRemoved(uint buffID, uint ownerId) => ClientContext.Send(CmdBuffRemovedMessageDataRequest.Instance.Writer(buffID, ownerId));

    public override void OnBuffWorked(uint buffID, uint ownerId) => ClientContext.Send(CmdBuffWorkedMessageDataRequest.Instance.Writer(buffID, ownerId));

    /// <summary>Stops the continue delay (the battle is torn down).</summary>
    public void Dispose() => HitRecivedDelayTimer.Stop();
}
