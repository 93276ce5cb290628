/*
 * Checks the two places secrets can go: a store in memory when no keyring tool can be reached, and
 * a SecretToolStore that runs an outside program. The second test writes a small shell script to
 * act as that program, so no real keyring is touched.
 */
using Engine;

namespace Engine.Tests.Platform;

public class ProtectedStoreTests
{
    [Fact]
    public void WithoutAKeyringSecretsStayInMemory_AndThatIsLogged()
    {
        using var f = new PlatformFixture();
        var store = ProtectedStores.CreateDefault("test", "/nonexistent/secret-tool");
        Assert.IsType<MemoryProtectedStore>(store);
        Assert.True(f.Logged(LogKind.Warning, "in memory"));
        store.Set("thePassword", "pw");
        Assert.Equal("pw", store.Get("thePassword"));
        store.DeleteAll();
        Assert.Null(store.Get("thePassword"));
    }

    [Fact]
    public void SecretToolReceivesValuesOnStandardInputOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        using var f = new PlatformFixture();
        // A stand-in for the keyring tool: one file per key; records its arguments.
        var dir = Directory.CreateDirectory(Path.Combine(f.Data, "keyring")).FullName;
        var tool = Path.Combine(f.Data, "fake-secret-tool");
        // The script reads the key as the seventh argument of store but the fifth of lookup and
        // clear, so it depends on the order in which SecretToolStore passes them. Carriage returns
        // are removed because one after /bin/sh would keep the script from starting.
        File.WriteAllText(tool, $$"""
            #!/bin/sh
            echo "$@" >> "{{dir}}/args.log"
            case "$1" in
              store) cat > "{{dir}}/$7" ;;
              lookup) [ -f "{{dir}}/$5" ] && cat "{{dir}}/$5" || exit 1 ;;
              clear) rm -f "{{dir}}/$5" ;;
            esac
            """.Replace("\r", ""));
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.True(SecretToolStore.IsReachable("pw-test", tool));
        var store = new SecretToolStore("pw-test", tool);
        store.Set("thePassword", "s3cret;value");
        store.Set("AccountArray", "a,b,True,False/");
        Assert.Equal("s3cret;value", store.Get("thePassword"));
        Assert.True(store.HasKey("AccountArray"));
        // The value was read back above, so it did reach the tool; its absence from the logged
        // arguments leaves standard input as the way it came.
        Assert.DoesNotContain("s3cret", File.ReadAllText(Path.Combine(dir, "args.log")));

        // Takes no key names, so the store has to know by itself which entries to clear.
        store.DeleteAll();
        Assert.Null(store.Get("thePassword"));
        Assert.Null(store.Get("AccountArray"));
    }
}
