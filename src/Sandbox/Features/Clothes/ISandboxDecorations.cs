namespace Sandbox;

/// <summary>The decorations as other features use them.</summary>
public interface ISandboxDecorations
{
    /// <summary>The ids the role wears.</summary>
    IReadOnlyList<uint> WornOf(RoleRecord role);
}
