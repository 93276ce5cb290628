namespace Sandbox.Tests.Architecture;

/// <summary>What still crosses a wall of the sandbox, each line ("Naming -> Named") under its reason. Lines only go.</summary>
public static class SandboxWallsAllowList
{
    public static readonly (string Reason, string[] Crossings)[] Crossings =
    [
    ];
}
