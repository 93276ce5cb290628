/*
 * Names the hours a drop window can carry. From 0 to 24 the value is the hour itself, so a table's
 * number casts straight to its member; -1, 99 and 100 lie outside the clock.
 */
namespace Client;

/// <summary>The hour of an hourly drop window.</summary>
public enum emOClockLevelType
{
    NONE = -1,
    ZERO = 0,
    ONE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
    SIX = 6,
    SEVEN = 7,
    EIGHT = 8,
    NINE = 9,
    TEN = 10,
    ELEVEN = 11,
    TWELVE = 12,
    THIRTEEN = 13,
    FORUTEEN = 14,
    FIFTEEN = 15,
    SIXTEEN = 16,
    SEVENTEEN = 17,
    EIGHTEEN = 18,
    NINTEEN = 19,
    TWENTY = 20,
    TWENTYONE = 21,
    TWENTYTWO = 22,
    TWENTYTHREE = 23,
    TWENTYFOUR = 24,
    THISLEVELOVER = 99,
    ALLLEVELOVER = 100,
}
