using System.Numerics;

namespace Client;

/// <summary>The working values of one projectile's cast display: its next wait, its hit's targets and its aim.</summary>
public sealed class AmmoCastState
{
    /// <summary>The next wait in seconds: 1 during a charge, 0.2 once the attack shows, 0 for an instant hit.</summary>
    public float shDelayTime;
    // room for a hit on a whole line-up
    public readonly List<SceneCombatUnit> targets = new(8);
    public float angle;
    public Vector2 targetPos;

    /// <summary>The flight and the hit box's fade, stopped when the projectile goes back to the pool.</summary>
    public Tween Move, Fade;

    /// <summary>Set once the cast has been reported (a hit or an empty report), so it reports once.</summary>
    public bool Reported;

    /// <summary>After a charge: the point the projectile flies to (none: the hit in place) and the flight's seconds.</summary>
    public Vector2? chargePoint;
    public float chargeFlightSeconds;

    /// <summary>The effect component whose hit follows the flight's arrival.</summary>
    public SkillBaseCom? Flight;

    /// <summary>As a new cast's (the flight and fade already stopped).</summary>
    public void Clear()
    {
        shDelayTime = 0;
        targets.Clear();
        angle = 0;
        targetPos = default;
        Move = default;
        Fade = default;
        Reported = false;
        chargePoint = null;
        chargeFlightSeconds = 0;
        Flight = null;
    }
}
