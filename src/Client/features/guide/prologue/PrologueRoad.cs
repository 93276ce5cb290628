/*
 * Gathers the values by which the two prologue roads differ into one record with two ready
 * instances, picked by sex. The properties are init-only, but the arrays in them can still be
 * written and both instances are static, so a reader that changes an element changes it for later
 * readers too.
 */
using System.Numerics;

namespace Client;

/// <summary>Where the two roads of the prologue differ; everything else is the same scene script.</summary>
public sealed record PrologueRoad(
    emSexType Sex,
    float OpeningScroll,
    bool LoadTalkBackground,
    float[] TalkDelays,
    Vector2 NamePosition,
    Vector3[] SelectionPath,
    Vector2 ConfessionTarget,
    Vector2 PreFlightPosition,
    Vector3[] SketchPath,
    bool WakeUpEnablesSkip,
    float WakeUpShield,
    float MemorialSkipWait,
    (Vector2 Target, float Duration)[] PageSkips,
    Vector2 FirstPageSkipOnTo,
    float FirstPageSkipOnDuration)
{
    /// <summary>
    /// The array lengths differ between the roads: five talk delays and three page skips here, four
    /// of each on the male road. Code that walks them has to go by their length.
    /// </summary>
    public static readonly PrologueRoad Female = new(
        emSexType.Female, 23, true, [0.2f, 1.5f, 1.7f, 1.7f, 1.7f], new Vector2(160, 208),
        [new(-476, 54, 0), new(-160, -50, 0), new(80, 50, 0), new(220, -10, 0)],
        new Vector2(480, 53), new Vector2(640, -165),
        [new(439, -50, 0), new(201, -175, 0), new(12, -50, 0), new(-323, -70, 0)],
        false, 1.5f, 1f,
        [(new Vector2(0, -630), 2), (new Vector2(0, -135), 4), (new Vector2(0, -135), 1)],
        new Vector2(0, -135), 13.9f);

    public static readonly PrologueRoad Male = new(
        emSexType.Male, 25, false, [0.2f, 1.5f, 1.7f, 1.7f], new Vector2(279, 208),
        [new(-296, -34, 0), new(24, 105, 0), new(220, -10, 0)],
        new Vector2(438, -42), new Vector2(690, -165),
        [new(439, -50, 0), new(201, -175, 0), new(12, -50, 0), new(-292, -70, 0)],
        true, 0.5f, 2.5f,
        [(new Vector2(0, -700), 2), (new Vector2(0, -135), 13), (new Vector2(0, -135), 6), (new Vector2(0, -135), 1)],
        new Vector2(0, -135), 17.9f);

    public bool IsFemale => Sex == emSexType.Female;
}
