/*
 * Chooses how a damage projectile travels, first by physical or magic kind, then by path, with
 * separate cases for normal attacks. TryAim supplies the row and flight time, and the shared cast
 * state carries the aim that the movement helpers read. Branches that show something return by
 * themselves; those that only break fall through to one empty report at the end. OnHit hands the
 * landed projectile to SeekAndWaitHit.
 */
using System.Numerics;

namespace Client;

/// <summary>Shows a damage cast by its row's kind, path and spell type, and reports its hit.</summary>
public sealed class DamageSkillCom : SkillBaseCom
{
    /// <summary>Skills that take their aim from the target seeker before a physical flight.</summary>
    public const uint SeekingSkill = 10021, SeekingSkillStrong = 30021;

    protected override bool OrientsAfterCharge => true;

    public override void OnCast(SceneAmmo sceneAmmo)
    {
        // On false the method leaves here, before the empty report at its end; row and duration
        // are used only after success.
        if (!TryAim(sceneAmmo, out var row, out float duration)) return;
        var st = sceneAmmo.CastState;
        bool normalAttack = row.spellType == ESkillSpellType.NormalAttack;
        switch (row.PhysicsOrMagic)
        {
            case AmmoPhysicsOrMagicType.Magic:
                switch (row.pathType)
                {
                    // The guarded case must stand before the plain Normal one, which would also
                    // match normal attacks. It moves directly, without the charge.
                    case PathType.Normal when normalAttack:
                        TurnIfEnemy(sceneAmmo);
                        FlightOrientation(sceneAmmo);
                        MoveTo(sceneAmmo, PointInFront(sceneAmmo, st.targetPos), duration, true);
                        return;
                    case PathType.Normal:
                        TurnIfEnemy(sceneAmmo);
                        TakeCasterRotation(sceneAmmo);
                        ChargedFlight(sceneAmmo, PointInFront(sceneAmmo, st.targetPos), duration);
                        return;
                    case PathType.Parabola:
                        ParabolaOrientation(sceneAmmo);
                        // A parabola ends on the target position itself, while the straight paths
                        // stop at PointInFront.
                        MoveTo(sceneAmmo, st.targetPos, duration, false);
                        return;
                    case PathType.None:
                        TurnIfEnemy(sceneAmmo);
                        // The null destination means there is no point to fly to.
                        ChargedFlight(sceneAmmo, null, duration);
                        return;
                }
                LogBadPath(row);
                break;
            case AmmoPhysicsOrMagicType.Physics:
                // "or" belongs to the pattern, so this reads: Normal path, and id 10021 or 30021,
                // and the seeker failed. It must run before the switch, because AimBySeeker
                // replaces the targetPos that PointInFront and FlightSeconds use. On failure it
                // has already sent the empty report, so returning avoids a second one.
                if (row.pathType == PathType.Normal && row.Id is SeekingSkill or SeekingSkillStrong && !AimBySeeker(sceneAmmo)) return;
                switch (row.pathType)
                {
                    case PathType.Normal when normalAttack:
                        TurnIfEnemy(sceneAmmo);
                        // Physical flights take their time from FlightSeconds for this target
                        // position, not from the duration TryAim gave.
                        MoveTo(sceneAmmo, PointInFront(sceneAmmo, st.targetPos), FlightSeconds(sceneAmmo, st.targetPos), true);
                        return;
                    case PathType.Normal:
                        TurnIfEnemy(sceneAmmo);
                        TakeCasterRotation(sceneAmmo);
                        ChargedFlight(sceneAmmo, PointInFront(sceneAmmo, st.targetPos), FlightSeconds(sceneAmmo, st.targetPos));
                        return;
                    case PathType.None when normalAttack:
                        TurnIfEnemy(sceneAmmo);
                        // With no flight, the hit is resolved within this call, so the delay is
                        // zeroed before OnHit runs.
                        st.shDelayTime = 0f;
                        OnHit(sceneAmmo);
                        return;
                    case PathType.None:
                        TurnIfEnemy(sceneAmmo);
                        ChargedFlight(sceneAmmo, null, duration);
                        return;
                    case PathType.Parabola:
                        // a physical parabola has no display; its hit is reported empty
                        break;
                    default:
                        LogBadPath(row);
                        break;
                }
                break;
            default:
                LogBadKind(row);
                break;
        }
        // Reached only through a break above: an unknown kind or path, or the physical parabola.
        ReportEmpty(sceneAmmo);
    }

    /// <summary>The seeker's first unit becomes the aim and the projectile starts at the caster; no unit ends the cast.</summary>
    private static bool AimBySeeker(SceneAmmo sceneAmmo)
    {
        var st = sceneAmmo.CastState;
        // the aim only: a hit shown now would end the projectile before its flight, and its hit would never be reported
        var found = TargetFindingStrategyManager.Instance.TargetSeeker(sceneAmmo, playHit: false);
        if (found.Count == 0)
        {
            GameDebugLog.LogError("伤害类技能寻找目标异常!");
            ReportEmpty(sceneAmmo);
            return false;
        }
        // Replaces the earlier targets, so the cast state holds only what the seeker found.
        st.targets.Clear();
        st.targets.AddRange(found);
        // A first unit without a game object leaves the previous target position in place.
        st.targetPos = found[0].GameObj is { } first ? Local2D(first.Transform) : st.targetPos;
        if (sceneAmmo.Caster?.GameObj is { } caster) Trans(sceneAmmo).LocalPosition = caster.Transform.LocalPosition;
        return true;
    }

    public override void OnHit(SceneAmmo sceneAmmo) => SeekAndWaitHit(sceneAmmo);
}
