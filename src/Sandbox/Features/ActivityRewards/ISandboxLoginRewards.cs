namespace Sandbox;

/// <summary>The login rewards as other features use them.</summary>
public interface ISandboxLoginRewards
{
    LoginRewardState StateOf(long roleId);
}
