using System.Runtime;

namespace Engine.Tests.Core;

/// <summary>Authored members read and write through reflection until a worker has compiled their accessors.</summary>
public sealed class AuthoredMemberTests
{
    internal sealed class Often : Component
    {
        [Authored] public int Warm = 0;
        [Authored] public int Level = 0;
    }

    /// <summary>
    /// Used well past the count that asks for compiled accessors, a member keeps every value written, and the
    /// calling thread compiles nothing (each accessor compiled on it would be a method of its own).
    /// </summary>
    [Fact]
    public void A_member_used_often_keeps_its_values_and_is_compiled_off_the_calling_thread()
    {
        var c = new GameObject("often").AddComponent<Often>();
        // the reflection paths a field's reads and writes take are readied by another member of the same kind
        var warm = AuthoredMembers.Find(typeof(Often), "warm")!;
        for (int i = 0; i < 40; i++) { warm.Set(c, i); _ = warm.Get(c); }
        var level = AuthoredMembers.Find(typeof(Often), "level")!;

        var read = new object?[40];
        var field = new int[40];
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        for (int i = 0; i < 40; i++)
        {
            level.Set(c, i * 3);
            read[i] = level.Get(c);
            field[i] = c.Level;
        }

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i * 3), field);
        Assert.Equal(Enumerable.Range(0, 40).Select(i => (object?)(i * 3)), read);
    }
}
