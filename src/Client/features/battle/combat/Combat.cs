using System.Diagnostics.CodeAnalysis;
using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// The turn engine of one battle: both camps' units by station, their entrance, the rotation by
/// speed, the round count, the target by station order, the approach, the fire through the server
/// and the move back once the server's hit has been played. The subclasses decide the end.
/// </summary>
public abstract class Combat : Scene
{
    /// <summary>The opposing stations searched, by the searcher's lane: top, middle, bottom.</summary>
    private static readonly ImmutableArray<ImmutableArray<int>> s_orders = [[0, 3, 1, 4, 2, 5], [1, 4, 0, 3, 2, 5], [2, 5, 1, 4, 0, 3]];

    protected bool _combatIsOver;
    protected readonly Dictionary<int, SceneCombatUnit> _friends = new();
    protected readonly Dictionary<int, SceneCombatUnit> _enemies = new();
    protected readonly Dictionary<GameObject, SceneCombatUnit> _allSceneObjects = new();
    protected readonly List<SceneCombatUnit> _allSceneObjectsList = new();
    protected readonly List<SceneAmmo> lstSceneAmmo = new(16);
    protected readonly List<HUD> lstSceneHud = new();

    public event Action? OnCombatStarted;
    public event Action<Combat, CmdBattleOverMessageData>? OnCombatFinished;
    public event Action<int>? ShowRoundCount;
    public event Action<VisualBaseCom?, AnimatorState>? SkillBegin;
    public event Action? OnCombatGuideTrigged;

    public int Rounds;
    public uint FirstObjSceneIdInAllSceneObjectsList;
    public float AttackOffset;
    public float AttackRotate;
    public bool isUnitActOff = true;
    public bool isFindTarget = true;
    public bool IsWarBegin;
    public SceneCombatUnit? currentSceneUnit;
    public SceneCombatUnit? currentSceneUnitTarget;
    public int Sibling;
    private readonly List<int> stationAtkOrder = new(6);
    public float MotionDelay = -0.2f;
    private uint _aliveEmeryCount;
    private int _battleRounds;

    private readonly Messenger.Callback _hitAfter;
    private readonly Messenger.Callback _inPlace;
    private readonly Messenger.Callback<AnimatorState, VisualBaseCom?> _skillBegin;

    // a turn's steps run one after another: each keeps what its tween's end needs, and its handler is made once
    private (SceneCombatUnit Unit, SceneCombatUnit Target, RectTransform? Transform) _approach, _tilt;
    private (SceneCombatUnit Unit, RectTransform? Transform) _return;
    private readonly ZRTweener.ZRTweenCallBack _approached, _tilted, _returned;
    /// <summary>The pause between finding a turn's target and its attack (seconds).</summary>
    public const float TurnPauseSeconds = 0.2f;
    private readonly Action<object?> _turnPaused;
    private float _turnDeltaTime;

    protected Combat()
    {
        _approached = Approached;
        _turnPaused = _ => AttackRules(_turnDeltaTime);
        _tilted = Tilted;
        _returned = Returned;
        _hitAfter = HitAfterCallback;
        _inPlace = CombatUnitInPlace;
        _skillBegin = CostPositiveSkill;
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_BATTLESCENE_UNITSKILLCOMPLETERELEASE, _hitAfter);
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE, _inPlace);
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, _skillBegin);
    }

    public Dictionary<GameObject, SceneCombatUnit> AllCombatUnits => _allSceneObjects;

    /// <summary>The rotation: the unit at index 0 acts next.</summary>
    public IReadOnlyList<SceneCombatUnit> Rotation => _allSceneObjectsList;

    public uint AliveEmeryCount
    {
        get => _aliveEmeryCount;
        set => _aliveEmeryCount = value;
    }

    public int BattleRounds
    {
        get => _battleRounds;
        set => _battleRounds = value;
    }

    public bool CombatIsOver => _combatIsOver;

    /// <summary>Enters a unit by camp under its station, outside the screen in its lane, and rebuilds the rotation.</summary>
    public virtual void InitCombatUnit(SceneCombatUnit unit)
    {
        if (unit.Camp is not (UnitCamp.Friend or UnitCamp.Enemy)) GameDebugLog.LogError("Unknown camp");
        if (unit.GameObj != null) _allSceneObjects.Remove(unit.GameObj);
        if (unit.Camp == UnitCamp.Enemy)
        {
            _enemies[unit.StationId] = unit;
            AliveEmeryCount++;
        }
        else if (unit.Camp == UnitCamp.Friend)
        {
            _friends[unit.StationId] = unit;
        }
        if (unit.GameObj != null) _allSceneObjects[unit.GameObj] = unit;
        try { InitGameObjPosition(unit); }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
        DocSort();
    }

    private static void InitGameObjPosition(SceneCombatUnit unit)
    {
        var station = CombatStations.GetCombatStationPos(unit.Camp, unit.StationId);
        unit.CurrentMotionPosition = new Vector2(unit.Camp == UnitCamp.Friend ? -3000 : 3000, station.Y);
    }

    private void DocSort()
    {
        _allSceneObjectsList.Clear();
        _allSceneObjectsList.AddRange(_friends.Values);
        _allSceneObjectsList.AddRange(_enemies.Values);
        Rounds = 0;
    }

    private static Vector3 StationOf(SceneCombatUnit unit)
    {
        var p = CombatStations.GetCombatStationPos(unit.Camp, unit.StationId);
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>All units are created: they slide to their stations, the rotation is sorted by speed and the combat starts.</summary>
    public void CombatUnitInPlace()
    {
        foreach (var unit in _allSceneObjectsList)
        {
            var t = unit.GameObj?.Transform;
            if (t != null)
            {
                int index = t.GetSiblingIndex();
                if (unit.StationId == 2) t.SetSiblingIndex(index + 2);
                else if (unit.StationId is 3 or 4) t.SetSiblingIndex(Math.Max(0, index - 1));
            }
            MotionDelay += 0.1f;
            var moving = unit;
            ZRTweenAction.Instance.DOLocalMove(t, t?.LocalPosition ?? Vector3.Zero, StationOf(unit), 1.2f, Ease.OutBack, 0.5f,
                () => moving.InspectAnger(), Math.Max(0f, MotionDelay)).RecycleWhenDone();
        }
        SortBySpeed(_allSceneObjectsList);
        if (_allSceneObjectsList.Count > 0) FirstObjSceneIdInAllSceneObjectsList = _allSceneObjectsList[0].ObjSceneId;
        MakeTurnsAhead();
        OnCombatStarted?.Invoke();
    }

    // effect objects made ahead for the buffs: one a unit, within what the public pool keeps without culling
    private const int MaxBuffObjectsAhead = 10;

    /// <summary>
    /// What the units' first turns would make, made as they stand in place: each unit's cast order,
    /// stats a buff applies to, flash and death handlers, its ready and death sounds and death effect's frames, its skills' effect components and free projectile records of the kinds they fly, the skill pool's copies the first casts take,
    /// what the first showing of each buff its skills attach makes, room in the pool for the units' displays, room for
    /// their cool-down timers, and the pooled tweens, tween handles and delayed calls the turns run at once
    /// (the slides in, the moves, tilts and knock-backs, the bars and numbers; a hit's delay, a charge, a
    /// flash per unit, the turn's pause).
    /// </summary>
    private void MakeTurnsAhead()
    {
        int units = _allSceneObjectsList.Count;
        var buffs = new HashSet<Buff>(ReferenceEqualityComparer.Instance);
        foreach (var unit in _allSceneObjectsList)
        {
            unit.MakeCastAhead();
            unit.MakeStatsAhead();
            var visual = UnitFactory.GetUnit(unit.ObjSceneId);
            visual?.ActionAnimationState?.MakeFlashAhead();
            (visual as PWActor)?.MakeDeathAhead();
            MakeSkillAhead(unit.GeneralAbility);
            MakeSkillAhead(unit.PostiveAbility);
            AttachedBuff(unit.GeneralAbility, buffs);
            AttachedBuff(unit.PostiveAbility, buffs);
        }
        BuffMain.MakeAhead(buffs, Math.Min(units, MaxBuffObjectsAhead));
        // every unit's display goes back to the pool at its death
        if (PWPoolManager.Instance.PublicPool.spawnPool is { IsDestroyed: false } pool) pool.MakeRoom(HudManager.PoolName, units);
        // a projectile a unit out at once
        PWPoolManager.Instance.SkillPool.MakeCastsAhead(units);
        if (buffs.Count > 0)
            foreach (var unit in _allSceneObjectsList) UnitFactory.GetUnit(unit.ObjSceneId)?.BuffInfo?.MakeRoomAhead(buffs.Count);
        TimerManager.Instance.MakeRoom(2 * units);
        Routines.KeepDelayedCalls(2 * units + 4);
        Tweens.KeepFree(4 * units + 8);
        ZRTweenManager.KeepFree(4 * units + 8);

        static void AttachedBuff(Skill? skill, HashSet<Buff> buffs)
        {
            if (skill?.AmmoSettings is { attachedBuffID: not 0 } row && BuffManager.Instance.TryGetValue(row.attachedBuffID, out var buff)) buffs.Add(buff);
        }

        static void MakeSkillAhead(Skill? skill)
        {
            if (skill?.AmmoSettings is not { } row) return;
            SkillCastManager.Instance.GetCatser(row.EffectType);
            SceneAmmoFactory.Instance.MakeRecordsAhead(skill);
        }
    }

    /// <summary>Fastest first; a speed that is not a number counts lowest. Units of equal speed keep their order (a list of three is ordered by three compare-and-swap steps).</summary>
    public static void SortBySpeed(List<SceneCombatUnit> list) =>
        list.Sort(static (a, b) => b.CombatUnitProperty.Speed.CompareTo(a.CombatUnitProperty.Speed));

    public virtual void Update(float deltaTime)
    {
        if (!_combatIsOver && isUnitActOff && IsWarBegin && _allSceneObjectsList.Count > 0) ToBattle(deltaTime);
    }

    /// <summary>
    /// The next living unit acts: rounds are counted when the round-opening unit's place comes up
    /// (dead or not). One pass over the rotation at most; when every unit is dead nothing acts.
    /// </summary>
    private void ToBattle(float deltaTime)
    {
        bool found = false;
        for (int pass = 0; pass < _allSceneObjectsList.Count; pass++)
        {
            isUnitActOff = false;
            var u = _allSceneObjectsList[0];
            currentSceneUnit = u;
            Sibling = u.GameObj?.Transform.GetSiblingIndex() ?? 0;
            _allSceneObjectsList.RemoveAt(0);
            _allSceneObjectsList.Add(u);
            if (u.ObjSceneId == FirstObjSceneIdInAllSceneObjectsList)
            {
                Rounds++;
                BattleRounds = Rounds;
                ShowRoundCount?.Invoke(Rounds);
                CheckBuffForAllSceneUnit();
            }
            bool friend = u.Camp == UnitCamp.Friend;
            AttackOffset = friend ? 260 : -260;
            AttackRotate = friend ? -20 : 20;
            if (!u.IsDead)
            {
                found = true;
                break;
            }
        }
        if (found) FindTargetForStations(deltaTime);
    }

    private void CheckBuffForAllSceneUnit()
    {
        foreach (var unit in _allSceneObjectsList) UnitFactory.GetUnit(unit.ObjSceneId)?.BuffInfo?.ChackBuff();
    }

    private void FindTargetForStations(float deltaTime)
    {
        if (!FindTarget(deltaTime)) return;
        if (!UITools.HasInstance) return;
        _turnDeltaTime = deltaTime;
        Routines.After(TurnPauseSeconds, _turnPaused, null, UITools.Instance);
    }

    [SuppressMessage("Style", "IDE0060", Justification = "the turn's steps all carry the frame time, used or not")]
    private bool FindTarget(float deltaTime)
    {
        isFindTarget = true;
        var u = currentSceneUnit!;
        currentSceneUnitTarget = FindOrderTrg(u.StationId, u.Camp);
        if (currentSceneUnitTarget == null)
        {
            isFindTarget = false;
            return false;
        }
        return !currentSceneUnitTarget.IsDead;
    }

    /// <summary>The units of one camp (living and dead) by station, to read only; none for a camp that holds no units.</summary>
    /// <remarks>The dictionary itself: walked through an interface, its enumerator would be boxed at every walk.</remarks>
    public Dictionary<int, SceneCombatUnit>? UnitsOf(UnitCamp camp) => camp switch
    {
        UnitCamp.Friend => _friends,
        UnitCamp.Enemy => _enemies,
        _ => null,
    };

    /// <summary>The first living opposing unit in the searcher's lane order: its own lane, front row first, then the neighbours.</summary>
    public SceneCombatUnit? FindOrderTrg(int stationId, UnitCamp camp)
    {
        stationAtkOrder.Clear();
        var opposing = camp switch
        {
            UnitCamp.Friend => _enemies,
            UnitCamp.Enemy => _friends,
            _ => null,
        };
        if (stationId is >= 0 and <= 5) stationAtkOrder.AddRange(s_orders[stationId % 3].AsSpan());
        if (opposing == null) return null;
        foreach (int station in stationAtkOrder)
            if (opposing.TryGetValue(station, out var unit) && !unit.IsDead) return unit;
        return null;
    }

    [SuppressMessage("Style", "IDE0060", Justification = "the turn's steps all carry the frame time, used or not")]
    private void AttackRules(float deltaTime)
    {
        var u = currentSceneUnit;
        if (u == null) return;
        SkillBegin?.Invoke(UnitFactory.GetUnit(u.ObjSceneId), u.CanCastPostiveSkill() ? AnimatorState.Skill01 : AnimatorState.Attack);
    }

    /// <summary>The battle screen lets the attack start: the active skill fires at once; a melee attack approaches first; a magic one tilts at its station.</summary>
    public void CostPositiveSkill(AnimatorState state, VisualBaseCom? vcom)
    {
        var u = currentSceneUnit;
        var target = currentSceneUnitTarget;
        var engine = BattleManager.Instance.BattleNetworkEngine;
        if (u == null || target == null || engine == null) return;
        if (state != AnimatorState.Attack)
        {
            engine.OnFire(u.ObjSceneId, target.ObjSceneId, u.Ability);
            return;
        }
        var t = u.GameObj?.Transform;
        if (u.GeneralAbility.AmmoSettings?.PhysicsOrMagic == AmmoPhysicsOrMagicType.Physics)
        {
            t?.SetAsLastSibling();
            var aim = target.GameObj?.Transform.LocalPosition ?? Vector3.Zero;
            _approach = (u, target, t);
            ZRTweenAction.Instance.DOLocalMove(t, t?.LocalPosition ?? Vector3.Zero, new Vector3(aim.X - AttackOffset, aim.Y, 0), 0.25f, Ease.Linear, 1f, _approached).RecycleWhenDone();
        }
        else if (u.CanCastGeneralSkill)
        {
            TiltAndFire(u, target, t);
        }
    }

    private void Approached()
    {
        var (u, target, t) = _approach;
        _approach = default;
        if (u != null && u.CanCastGeneralSkill) TiltAndFire(u, target, t);
    }

    private void TiltAndFire(SceneCombatUnit u, SceneCombatUnit target, RectTransform? t)
    {
        _tilt = (u, target, t);
        ZRTweenAction.Instance.DoRotate(t, new Vector3(0, 0, AttackRotate), 0.1f, RotateMode.Fast, Ease.OutQuad, 1f, _tilted).RecycleWhenDone();
    }

    private void Tilted()
    {
        var (u, target, t) = _tilt;
        _tilt = default;
        if (u == null) return;
        BattleManager.Instance.BattleNetworkEngine?.OnFire(u.ObjSceneId, target.ObjSceneId, u.GeneralAbility);
        ZRTweenAction.Instance.DoRotate(t, Vector3.Zero, 0.2f, RotateMode.Fast, Ease.OutQuad, 1f).RecycleWhenDone();
    }

    /// <summary>The server's hit has been played: the acting unit slides back, and then the next turn may start.</summary>
    public void HitAfterCallback()
    {
        var u = currentSceneUnit;
        if (u == null) return;
        var t = u.GameObj?.Transform;
        if (GameDebugLog.m_LogDebugEnabled) GameDebugLog.LogDebug(u.ObjSceneId + "打完");
        _return = (u, t);
        ZRTweenAction.Instance.DOLocalMove(t, t?.LocalPosition ?? Vector3.Zero, StationOf(u), 0.25f, Ease.OutBack, 1f, _returned).RecycleWhenDone();
    }

    private void Returned()
    {
        var (u, t) = _return;
        _return = default;
        if (u == null) return;
        t?.SetSiblingIndex(Sibling);
        if (BattleManager.Instance.LevelID == 2000000 && UnitFactory.GetUnit(u.ObjSceneId)?.UnitData?.Id is 2000001 or 2010001) PrologueOrder();
        isUnitActOff = true;
    }

    /// <summary>The prologue: the enemy and then the friend on station 4 act next.</summary>
    private void PrologueOrder()
    {
        if (_friends.TryGetValue(4, out var friend) && _allSceneObjectsList.Remove(friend)) _allSceneObjectsList.Insert(0, friend);
        if (_enemies.TryGetValue(4, out var enemy) && _allSceneObjectsList.Remove(enemy)) _allSceneObjectsList.Insert(0, enemy);
    }

    /// <summary>The unit of a scene object casts its active skill now; false when it is unknown, dead or frozen.</summary>
    public bool CastPositiveSkill(GameObject? obj)
    {
        if (obj == null || !_allSceneObjects.TryGetValue(obj, out var unit) || unit.IsDead || unit.IsFreezen) return false;
        unit.OnCastPostiveSkill(unit.FindPathToTargetAction);
        return true;
    }

    public abstract void CheckCombatOver();

    public void CombatFinish(CmdBattleOverMessageData pdstcmd) => OnCombatFinished?.Invoke(this, pdstcmd);

    public void CombatGuideTrigged() => OnCombatGuideTrigged?.Invoke();

    /// <summary>
    /// Ends the combat by hand: a skip asks the server, the round limit reports a loss, a guide a win.
    /// It does not look whether the combat is over: the callers do (all but the narration bubbles).
    /// </summary>
    public void CombatManualOperation(emCombatManualOperation type)
    {
        _combatIsOver = true;
        var engine = BattleManager.Instance.BattleNetworkEngine;
        switch (type)
        {
            case emCombatManualOperation.SKIP: engine?.OnCombatSkiped(); break;
            case emCombatManualOperation.ROUNDFULL: engine?.OnBattleOver(ActorAliveState.EnemyWin, Rounds, false); break;
            case emCombatManualOperation.GUIDE: engine?.OnBattleOver(ActorAliveState.FriendWin, Rounds, false); break;
        }
    }

    public void NotifyChangeTarget(IEnumerable<int> roleList)
    {
        foreach (int station in roleList)
        {
            if (_friends.TryGetValue(station, out var friend)) friend.Target = null;
            else if (_enemies.TryGetValue(station, out var enemy)) enemy.Target = null;
        }
    }

    /// <summary>Keeps a projectile to give back at the end (once: the factory reuses them).</summary>
    public void OnSceneAmmoInstance(SceneAmmo ammo)
    {
        // by reference: a list's own look-up makes the type's default comparer the first time
        foreach (var kept in lstSceneAmmo)
            if (ReferenceEquals(kept, ammo)) return;
        lstSceneAmmo.Add(ammo);
    }

    public void OnSceneHudInstance(HUD hud) => lstSceneHud.Add(hud);

    public Dictionary<int, SceneCombatUnit>? GetUnitDictionary(UnitCamp camp) => camp switch
    {
        UnitCamp.Enemy => _enemies,
        UnitCamp.Friend => _friends,
        _ => null,
    };

    /// <summary>Gives every unit's and ammo's object back (each once), hides the displays and forgets them all.</summary>
    public virtual void Dispose()
    {
        if (!_combatIsOver) GameDebugLog.LogError("Combat has been in process still");
        foreach (var unit in _allSceneObjects.Values) unit.Dispose();
        foreach (var ammo in lstSceneAmmo) ammo.Dispose();
        SceneAmmoFactory.Instance.ForgetEnded();
        foreach (var hud in lstSceneHud)
            if (!hud.IsDestroyed) hud.GameObject.SetActive(false);
        _friends.Clear();
        _enemies.Clear();
        lstSceneAmmo.Clear();
        lstSceneHud.Clear();
        _allSceneObjects.Clear();
        Messenger.Instance.RemoveEventListener(MessageEventType.EVENT_BATTLESCENE_UNITSKILLCOMPLETERELEASE, _hitAfter);
        Messenger.Instance.RemoveEventListener(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE, _inPlace);
        Messenger.Instance.RemoveEventListener(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, _skillBegin);
    }
}
