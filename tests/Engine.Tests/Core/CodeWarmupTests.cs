using System.Reflection;

namespace Engine.Tests.Core;

/// <summary>The code warm-up readies methods and accessors without running any of the code it readies.</summary>
public sealed class CodeWarmupTests
{
    internal static class Ran
    {
        public static int Initialisers, Bodies;
    }

    // an explicit static constructor, and a static field initialiser (which the runtime may run early)
    internal static class Explicit
    {
        static Explicit() => Ran.Initialisers++;
        public static void Touch() => Ran.Bodies++;
    }

    internal static class Lazy
    {
        public static readonly int Value = Count();
        private static int Count() => ++Ran.Initialisers;
        public static int Read() => Value + Ran.Bodies++;
    }

    internal sealed class Marked : Component
    {
        [Authored] public int Level = 0;
        [Authored] public string Title { get; set; } = "";
        public Dictionary<DayOfWeek, List<int>> ByDay = new();
        public void Use() { ByDay[DayOfWeek.Monday] = new List<int> { Ran.Bodies++ }; }
    }

    [Fact]
    public void Readying_an_assembly_runs_no_initialiser_and_no_body()
    {
        int prepared = CodeWarmup.Run([typeof(CodeWarmupTests).Assembly]);
        Assert.True(prepared > 0);
        Assert.Equal((0, 0), (Ran.Initialisers, Ran.Bodies));
        // the readied accessors still read and write
        var go = new GameObject("marked");
        var m = go.AddComponent<Marked>();
        AuthoredMembers.Find(typeof(Marked), "level")!.Set(m, 7);
        AuthoredMembers.Find(typeof(Marked), "title")!.Set(m, "x");
        Assert.Equal((7, "x"), (m.Level, m.Title));
        Assert.Equal(7, AuthoredMembers.Find(typeof(Marked), "level")!.Get(m));
    }
}
