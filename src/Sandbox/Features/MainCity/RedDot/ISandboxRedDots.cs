namespace Sandbox;

/// <summary>The main red dots as other features use them: dots they decide, light or push.</summary>
public interface ISandboxRedDots
{
    /// <summary>Raised after a screen reported the red dot of its function (the role, the function id).</summary>
    event Action<RoleRecord, uint>? Reported;

    /// <summary>A dot the server decides from a feature's state (by role id) rather than from the flag a screen switched.</summary>
    void Decide(uint id, Func<long, bool> state);

    /// <summary>A dot the server decides from a feature's state of the role.</summary>
    void Decide(uint id, Func<RoleRecord, bool> state);

    /// <summary>Switches a dot on for a role, as news of its feature does, and tells the role's client when it is online.</summary>
    void Light(RoleRecord role, uint id);

    /// <summary>Sends the decided dot's state to the role's client, as a switch's answer.</summary>
    void Push(SandboxSession session, uint id);

    /// <summary>Sends the decided dot's state to the role's client when the role is online.</summary>
    void Push(RoleRecord role, uint id);

    /// <summary>A switched dot whose state before the role's first switch comes from a feature's state (by role id).</summary>
    void StartFrom(uint id, Func<long, bool> state);
}
