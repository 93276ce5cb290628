/*
 * Chooses the display of a gain cast after TryAim has supplied its row and duration. Magic rows
 * branch by path, while physical rows share one straight flight whatever their path. Branches that
 * show something return, and an unknown kind or path is logged and reported empty. Landed
 * projectiles go on to SeekAndWaitHit.
 */
using System.Numerics;

namespace Client;

/// <summary>Shows a gain cast (a heal or a blessing): a magic one charges at the caster and flies to the hit effect's point.</summary>
public sealed class GainSkillCom : SkillBaseCom
{
    public override void OnCast(SceneAmmo sceneAmmo)
    {
        if (!TryAim(sceneAmmo, out var row, out float duration)) return;
        var st = sceneAmmo.CastState;
        switch (row.PhysicsOrMagic)
        {
            case AmmoPhysicsOrMagicType.Magic:
                switch (row.pathType)
                {
                    case PathType.Normal:
                        var offset = HitEffectOffset(row);
                        // Mirrors the offset for a target on the friendly side: (30, 12) becomes
                        // (-30, 12). Vector2 is a value type, so the row's own offset stays
                        // unchanged; a missing target leaves it unmirrored.
                        if (sceneAmmo.Target?.Camp == UnitCamp.Friend) offset.X = -offset.X;
                        // Puts the projectile at the caster before the charge begins, so the
                        // flight starts there.
                        if (sceneAmmo.Caster?.GameObj is { } caster) Trans(sceneAmmo).LocalPosition = caster.Transform.LocalPosition;
                        ChargedFlight(sceneAmmo, offset, duration);
                        return;
                    case PathType.Parabola:
                        ParabolaOrientation(sceneAmmo);
                        MoveTo(sceneAmmo, st.targetPos, duration, false);
                        return;
                    case PathType.None:
                        // No destination is given, so the hit effect's offset is not needed on
                        // this path.
                        ChargedFlight(sceneAmmo, null, duration);
                        return;
                }
                LogBadPath(row);
                break;
            case AmmoPhysicsOrMagicType.Physics:
                TurnIfEnemy(sceneAmmo);
                MoveTo(sceneAmmo, PointInFront(sceneAmmo, st.targetPos), duration, true);
                return;
            default:
                LogBadKind(row);
                break;
        }
        ReportEmpty(sceneAmmo);
    }

    /// <summary>The hit effect's bind-point offset; a row without one gives (0, 0), logged.</summary>
    private static Vector2 HitEffectOffset(Ammo row)
    {
        if (row.skillShowTableData?.hitEffectInfo is { } effect) return effect.gjOffset;
        // The key contains the row id, so each skill lacking the effect gets its own entry.
        GameDebugLog.LogErrorOnce("gain offset " + row.Id, "skill " + row.Id + " has no hit effect to fly to; offset (0, 0)");
        return Vector2.Zero;
    }

    public override void OnHit(SceneAmmo sceneAmmo) => SeekAndWaitHit(sceneAmmo);
}
