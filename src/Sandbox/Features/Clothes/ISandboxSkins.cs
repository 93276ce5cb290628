namespace Sandbox;

/// <summary>The skins as other features use them: what a role owns and wears, and what that adds.</summary>
public interface ISandboxSkins
{
    /// <summary>The job whose first outfit the chat rooms' bots (the hosts and the visitor) wear.</summary>
    const int BotHostJob = SandboxSkins.BotHostJob;

    /// <summary>The slots of the clothes and the weapon among the skins' kinds.</summary>
    const byte ClothesSlot = SandboxSkins.ClothesSlot;

    /// <summary>The slots of the clothes and the weapon among the skins' kinds.</summary>
    const byte WeaponSlot = SandboxSkins.WeaponSlot;

    /// <summary>Raised after an outfit was saved.</summary>
    event Action<RoleRecord>? OutfitSaved;

    /// <summary>The skins a chat-room bot wears.</summary>
    List<uint> BotOutfit();

    /// <summary>The role's skins, without those that have run out (its starting skins when it has none yet).</summary>
    SkinState SkinsOf(RoleRecord role);

    /// <summary>What a role made now would wear to begin with adds (nothing is stored).</summary>
    float[] StartBonus(RoleRecord fresh);

    /// <summary>What the skins the role wears add to its leading role's stats (twelve, in the servant tables' order).</summary>
    float[] WornBonus(RoleRecord role);

    /// <summary>The worn skin of a slot (0 for none).</summary>
    uint WornIn(RoleRecord role, byte slot);

    /// <summary>The skins the role wears.</summary>
    List<uint> WornOf(RoleRecord role);
}
