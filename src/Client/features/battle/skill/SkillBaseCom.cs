using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Client;

/// <summary>
/// The shared base of the effect components: the flight, charge and hit timing of a cast, the
/// dimming of the field during a charge, and the hit report at the end. Each projectile keeps
/// its own working values (<see cref="SceneAmmo.CastState"/>), so overlapping casts stay apart.
/// Every cast that cannot reach its hit still reports an empty one, so the turn goes on.
/// </summary>
public abstract class SkillBaseCom : ISkillCast
{
    public const float PointInFrontDistance = 150f;
    public const float ChargeSeconds = 1f;
    public const float AttackDelaySeconds = 0.2f;
    public const float DimSeconds = 0.2f;

    private readonly ColorTransform colorTransform = new();
    private readonly Color colorRectTransformA = new(0.6f, 0.6f, 0.6f, 1f);
    private readonly Color colorRectTransformB = new(1f, 1f, 1f, 1f);

    public Color ColorRectTransformA => colorRectTransformA;
    public Color ColorRectTransformB => colorRectTransformB;

    /// <summary>The shared transform with red, green and blue at 0.6.</summary>
    public ColorTransform ColorTransformA
    {
        get
        {
            colorTransform.RedMultiplier = colorTransform.GreenMultiplier = colorTransform.BlueMultiplier = 0.6f;
            return colorTransform;
        }
    }

    /// <summary>The shared transform back to identity.</summary>
    public ColorTransform ColorTransformB
    {
        get
        {
            colorTransform.Identity();
            return colorTransform;
        }
    }

    void ISkillCast.OnCast(SceneAmmo sceneAmmo) => OnCast(sceneAmmo);

    public abstract void OnCast(SceneAmmo sceneAmmo);

    public abstract void OnHit(SceneAmmo sceneAmmo);

    /// <summary>Recolours the background (over 0.2 s) and every unit but the caster.</summary>
    public void ChangeColorTransform(SceneAmmo sceneAmmo, Color color, ColorTransform transform)
    {
        var combat = BattleManager.Instance.ComBat;
        combat?.sizeCom?.SceneComponmentImage?.TweenColor(color, DimSeconds);
        if (combat == null) return;
        // the pairs: the values' view would be made at a battle's first dim
        foreach (var (_, unit) in combat.AllCombatUnits)
        {
            if (unit == sceneAmmo.Caster || UnitFactory.GetUnit(unit.ObjSceneId) is not { } visual) continue;
            var state = visual.ActionAnimationState;
            if (visual.UnitData?.Type == MonsterType.PROTAGONIST)
            {
                if (state?.ActorStateImage is { } image) image.Color = color;
            }
            else
            {
                var armature = state?.AnimationCom;
                if (armature != null) armature.ColorTransform = transform;
                // without frames the figure box stands in, so it takes the tint
                if (armature?.HasPictures != true) state?.TintFigureBox(transform.Tint);
            }
        }
    }

    protected void Dim(SceneAmmo sceneAmmo) => ChangeColorTransform(sceneAmmo, ColorRectTransformA, ColorTransformA);

    protected void Restore(SceneAmmo sceneAmmo) => ChangeColorTransform(sceneAmmo, ColorRectTransformB, ColorTransformB);

    protected static RectTransform Trans(SceneAmmo sceneAmmo) => sceneAmmo.GameObj!.Transform;

    protected static Vector2 Local2D(RectTransform t) => new(t.LocalPosition.X, t.LocalPosition.Y);

    /// <summary>
    /// Aims a flying cast at its target and gives its settings and flight time; a cast without its object or
    /// settings is reported empty instead.
    /// </summary>
    protected static bool TryAim(SceneAmmo sceneAmmo, [NotNullWhen(true)] out Ammo? row, out float duration)
    {
        row = sceneAmmo.Skill.AmmoSettings;
        duration = 0;
        if (sceneAmmo.GameObj == null || row == null)
        {
            ReportEmpty(sceneAmmo);
            return false;
        }
        var st = sceneAmmo.CastState;
        st.targetPos = AimOf(sceneAmmo);
        duration = FlightSeconds(sceneAmmo, st.targetPos);
        return true;
    }

    /// <summary>A living target's position, else where it stood when the shot was made.</summary>
    protected static Vector2 AimOf(SceneAmmo sceneAmmo)
    {
        if (sceneAmmo.Target is { IsDead: false, GameObj: { } obj }) return Local2D(obj.Transform);
        return new Vector2(sceneAmmo.TargetLastPos.X, sceneAmmo.TargetLastPos.Y);
    }

    /// <summary>Seconds of flight from the projectile to the point at the row's speed.</summary>
    protected static float FlightSeconds(SceneAmmo sceneAmmo, Vector2 to)
    {
        float speed = sceneAmmo.Skill.AmmoSettings?.MovementSpeed ?? 0f;
        if (speed <= 0f) speed = AmmoManager.MovementSpeed;
        return Vector2.Distance(Local2D(Trans(sceneAmmo)), to) / speed;
    }

    protected static bool IsEnemyCaster(SceneAmmo sceneAmmo) => sceneAmmo.Caster?.Camp == UnitCamp.Enemy;

    /// <summary>150 short of the target on the caster's side.</summary>
    protected static Vector2 PointInFront(SceneAmmo sceneAmmo, Vector2 targetPos) =>
        new(targetPos.X + (IsEnemyCaster(sceneAmmo) ? PointInFrontDistance : -PointInFrontDistance), targetPos.Y);

    /// <summary>An enemy's projectile is turned about its vertical axis to face the other way.</summary>
    protected static void TurnIfEnemy(SceneAmmo sceneAmmo)
    {
        if (IsEnemyCaster(sceneAmmo)) Trans(sceneAmmo).LocalEulerAngles = new Vector3(0, 180, 0);
    }

    protected static void TakeCasterRotation(SceneAmmo sceneAmmo)
    {
        if (sceneAmmo.Caster?.GameObj is { } caster) Trans(sceneAmmo).LocalEulerAngles = caster.Transform.LocalEulerAngles;
    }

    /// <summary>Unsigned angle in degrees between up and the way from the projectile to the point.</summary>
    private static float AngleFromUp(SceneAmmo sceneAmmo, Vector2 to)
    {
        var way = to - Local2D(Trans(sceneAmmo));
        if (way.LengthSquared() < 1e-6f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(Vector2.UnitY, Vector2.Normalize(way)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>Points the projectile along its flight to the target position.</summary>
    protected static void FlightOrientation(SceneAmmo sceneAmmo)
    {
        var st = sceneAmmo.CastState;
        st.angle = AngleFromUp(sceneAmmo, st.targetPos) - 90f;
        bool left = st.targetPos.X < Trans(sceneAmmo).LocalPosition.X;
        Trans(sceneAmmo).LocalEulerAngles = new Vector3(0, 0, left ? st.angle + 180f : -st.angle);
    }

    protected static void ParabolaOrientation(SceneAmmo sceneAmmo)
    {
        var st = sceneAmmo.CastState;
        st.angle = AngleFromUp(sceneAmmo, st.targetPos);
        bool left = st.targetPos.X < Trans(sceneAmmo).LocalPosition.X;
        Trans(sceneAmmo).LocalEulerAngles = new Vector3(0, 0, left ? st.angle : -st.angle);
    }

    /// <summary>A linear move to the point; with the attack shown it starts the 0.2 s hit delay. The hit follows on arrival.</summary>
    protected void MoveTo(SceneAmmo sceneAmmo, Vector2 point, float seconds, bool showAttack)
    {
        var t = Trans(sceneAmmo);
        var z = t.LocalPosition.Z;
        var st = sceneAmmo.CastState;
        if (showAttack)
        {
            st.shDelayTime = AttackDelaySeconds;
            sceneAmmo.Attack();
        }
        st.Flight = this;
        st.Move = t.TweenLocalMove(new Vector3(point, z), seconds).SetEase(Ease.Linear).OnComplete(sceneAmmo.Arrived);
    }

    /// <summary>The charge: 1 s dimmed with the charge shown, then the flight to the point (or the hit in place).</summary>
    protected void ChargedFlight(SceneAmmo sceneAmmo, Vector2? point, float seconds)
    {
        var st = sceneAmmo.CastState;
        st.shDelayTime = ChargeSeconds;
        st.chargePoint = point;
        st.chargeFlightSeconds = seconds;
        sceneAmmo.Accumulat();
        Dim(sceneAmmo);
        Routines.After(st.shDelayTime, _charged, sceneAmmo);
    }

    /// <summary>Damage casts point the projectile along the flight after the charge.</summary>
    protected virtual bool OrientsAfterCharge => false;

    private readonly Action<object?> _charged, _hitDue;

    protected SkillBaseCom()
    {
        _charged = Charged;
        _hitDue = HitDue;
    }

    // the charge's end: the field restored, then the flight to the point or the hit in place
    private void Charged(object? state)
    {
        var sceneAmmo = (SceneAmmo)state!;
        if (IsTornDown(sceneAmmo)) return;
        Restore(sceneAmmo);
        var st = sceneAmmo.CastState;
        if (st.chargePoint is not { } p || sceneAmmo.Skill.AmmoSettings?.pathType == PathType.None)
        {
            OnHit(sceneAmmo);
            return;
        }
        if (OrientsAfterCharge) FlightOrientation(sceneAmmo);
        MoveTo(sceneAmmo, p, st.chargeFlightSeconds, true);
    }

    /// <summary>The hit: a living target's units from the seeker, reported after the cast's delay; otherwise an empty report.</summary>
    protected void SeekAndWaitHit(SceneAmmo sceneAmmo)
    {
        if (IsTornDown(sceneAmmo)) return;
        if (sceneAmmo.Target == null)
        {
            GameDebugLog.Log("sceneAmmo.Target 目标为空");
            ReportEmpty(sceneAmmo);
            return;
        }
        if (sceneAmmo.Target.IsDead)
        {
            ReportEmpty(sceneAmmo);
            return;
        }
        var st = sceneAmmo.CastState;
        var found = TargetFindingStrategyManager.Instance.TargetSeeker(sceneAmmo);
        st.targets.Clear();
        st.targets.AddRange(found);
        Routines.After(st.shDelayTime, _hitDue, sceneAmmo);
    }

    // the cast's delay has passed: its targets are reported once
    private void HitDue(object? state)
    {
        var sceneAmmo = (SceneAmmo)state!;
        if (IsTornDown(sceneAmmo) || sceneAmmo.CastState.Reported) return;
        sceneAmmo.CastState.Reported = true;
        sceneAmmo.Skill.TakeAction(sceneAmmo, sceneAmmo.CastState.targets);
        sceneAmmo.CastReported();
    }

    /// <summary>A cast that ends without a hit reports an empty one (once) and gives its projectile back.</summary>
    protected static void ReportEmpty(SceneAmmo sceneAmmo)
    {
        var st = sceneAmmo.CastState;
        if (!st.Reported && !IsTornDown(sceneAmmo))
        {
            st.Reported = true;
            BattleManager.Instance.BattleNetworkEngine?.OnAmmoHitTarget([], []);
            sceneAmmo.CastReported();
        }
        sceneAmmo.Dispose();
    }

    /// <summary>The battle has ended or been torn down since the cast began.</summary>
    protected static bool IsTornDown(SceneAmmo sceneAmmo) => BattleManager.Instance.ComBat is not { CombatIsOver: false };

    protected static void LogBadPath(Ammo row) => GameDebugLog.LogError("ID==" + row.Id + "的技能轨迹类型填写错误，请检查！");

    protected static void LogBadKind(Ammo row) => GameDebugLog.LogError("ID==" + row.Id + "的技能导弹类型未知，请检查！");
}
