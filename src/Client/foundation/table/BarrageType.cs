/*
 * Tells two kinds of barrage apart; an unset value reads as Fake.
 */
namespace Client;

public enum BarrageType
{
    Fake = 0,
    Real = 1,
}
