namespace Sandbox;

/// <summary>The private chat as other features use it.</summary>
public interface ISandboxPrivateChat
{
    /// <summary>The resource id of the bubble the role has in use.</summary>
    uint BubbleOf(RoleRecord role);
}
