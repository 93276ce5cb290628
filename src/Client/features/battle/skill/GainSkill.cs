/*
 * Heals nearby allies on a repeating timer. Init binds the visual and starts the timer, whose
 * ticks call SearchUnitInRange, and OnDestroy stops it.
 */
using System.Numerics;

namespace Client;

/// <summary>A healing aura for a unit's visual: at every active-skill cool-down, allies within 800 gain 50 health.</summary>
public sealed class GainSkill : Component
{
    public const float Range = 800f;
    public const double HealAmount = 50;

    private VisualBaseCom? _visual;
    private Timer? _timer;

    public void Init(VisualBaseCom visual)
    {
        _visual = visual;
        // A second Init stops the old timer first; otherwise both would tick and heal twice.
        _timer?.Stop();
        _timer = new Timer(visual.UnitData?.UnitPostiveSkill?.CastCd ?? 0f, int.MaxValue);
        _timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => SearchUnitInRange());
        _timer.Start();
    }

    public void SearchUnitInRange()
    {
        if (_visual?.sceneCombatUnit is not { } owner || owner.GameObj == null) return;
        var at = new Vector2(owner.GameObj.Transform.LocalPosition.X, owner.GameObj.Transform.LocalPosition.Y);
        if (BattleManager.Instance.ComBat?.UnitsOf(_visual.CampOwner) is not { } side) return;
        foreach (var unit in side.Values)
        {
            // The owner never heals itself.
            if (unit == owner || unit.GameObj == null) continue;
            var p = unit.GameObj.Transform.LocalPosition;
            // Measured on X and Y only; a unit at exactly 800 is already out of range.
            if (Vector2.Distance(at, new Vector2(p.X, p.Y)) >= Range) continue;
            // Capped at the maximum: with HpMax 1000, 930 becomes 980, while 960 lacks only 40 and
            // becomes 1000.
            unit.Hp = unit.HpMax - unit.Hp > HealAmount ? unit.Hp + HealAmount : unit.HpMax;
            UnitFactory.GetUnit(unit.ObjSceneId)?.Hud?.OnRecoveryHp(HealAmount);
        }
    }

    public override void OnDestroy() => _timer?.Stop();
}
