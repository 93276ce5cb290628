namespace Sandbox;

/// <summary>The pets as other features use them.</summary>
public interface ISandboxPets
{
    /// <summary>The pet list (76/2).</summary>
    void PushPets(SandboxSession session);

    /// <summary>A role's pets as of now: vitality regained, finished trips turned into rewards, a new day's travels.</summary>
    PetState StateOf(long roleId);

    /// <summary>A pill on a pet of the role that lacks vitality: the pill is taken and the vitality refilled. The pet list follows a success.</summary>
    bool UsePill(SandboxSession session, uint petId);
}
