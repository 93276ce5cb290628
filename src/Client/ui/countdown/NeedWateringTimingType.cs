/*
 * Watering state kept beside a timer; an unset field reads as NONEEDWATER.
 */
namespace Client;

public enum NeedWateringTimingType
{
    NONEEDWATER = 0,
    NEEDWATER = 1,
    STOP = 2,
}
