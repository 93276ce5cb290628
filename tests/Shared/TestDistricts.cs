using Sandbox;

namespace Tests.Shared;

/// <summary>
/// A district list with the cases a client must survive besides the ordinary ones: every state and
/// one outside the four, a district without a port, numbers written as text, more than one page.
/// </summary>
public static class TestDistricts
{
    public static IReadOnlyList<SandboxDistrict> WithOddCases { get; } =
    [
        new(0, "本地1区", 1, 1, 0),
        new(0, "维护区", 2, 2, 2, NumbersAsText: true),
        new(0, "预约区", 3, 3, 3),
        new(0, "爆满区", 4, 4, 1, NumbersAsText: true),
        new(0, "无端口区", 5, 5, 0, Port: 0),
        new(0, "新服区", 6, 6, 7),
        new(0, "本地7区", 7, 7, 0, NumbersAsText: true),
        new(0, "本地8区", 8, 8, 0),
        new(0, "本地9区", 9, 9, 0),
        new(0, "本地10区", 10, 10, 0, NumbersAsText: true),
        new(0, "本地11区", 11, 11, 0),
        new(0, "本地12区", 12, 12, 0),
        new(1, "演示1区", 101, 1, 0),
        new(2, "审核1区", 201, 1, 0),
    ];
}
