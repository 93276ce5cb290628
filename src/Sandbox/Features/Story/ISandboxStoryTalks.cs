namespace Sandbox;

/// <summary>The story talks as other features use them.</summary>
public interface ISandboxStoryTalks
{
    /// <summary>The points the role's answers raised, by rough attribute: every kept answer's gain summed.</summary>
    Dictionary<uint, uint> RoughAttributesOf(RoleRecord role);
}
