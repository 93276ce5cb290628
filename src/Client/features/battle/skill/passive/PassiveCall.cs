using System.Numerics;

namespace Client;

/// <summary>A summoning passive: it keeps its row and host and a timer at the row's cool-down, which nothing starts.</summary>
public sealed class PassiveCall : PassiveSkillBaseCom
{
    public SceneCombatUnit? host;
    public Timer? timer;

    public override void OnCast(SceneCombatUnit caster, Ammo ammo, ref double orDamage, SceneCombatUnit target)
    {
        this.ammo = ammo;
        host = caster;
        timer = new Timer(ammo.CastCd, int.MaxValue);
    }

    public override void OnHit(SceneAmmo sceneAmmo) { }

    public Vector2 CalcPos() =>
        host?.GameObj is { } obj ? new Vector2(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y) : Vector2.Zero;
}
