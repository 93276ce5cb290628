/*
 * Values run from 0 to 6, then 252 to 254, all within a byte.
 */
namespace Client;

/// <summary>Animation states of characters.</summary>
public enum AnimatorState
{
    None = 0,
    Idle = 1,
    Move = 2,
    Attack = 3,
    Skill01 = 4,
    Accumulating = 5,
    Stand = 6,
    Hit = 252,
    Blow = 253,
    Die = 254,
}
