namespace Sandbox;

/// <summary>The official career as other features use it: a role's grade and its store.</summary>
public interface ISandboxOfficial
{
    IOfficialStore Store { get; }

    /// <summary>A role's official grade.</summary>
    uint GradeOf(RoleRecord role);
}
