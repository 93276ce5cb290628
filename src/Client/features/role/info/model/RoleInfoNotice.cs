namespace Client;

/// <summary>The change codes <see cref="InterfaceRoleInfoStats"/> notifies (data type PLAYER); each summary names the payload.</summary>
[FeatureFace]
public enum RoleInfoNotice
{
    /// <summary>The player's own record was stored. No payload.</summary>
    OwnRecord = 0,

    /// <summary>Another player's record was stored. No payload.</summary>
    OtherRecord = 1,

    /// <summary>Rename accepted (the player record holds the new name). Payload: the new name (string).</summary>
    Renamed = 2,

    /// <summary>Rename refused. Payload: the return code as a byte.</summary>
    RenameRefused = 3,

    /// <summary>Profile accepted (the player record holds it). Payload: the <see cref="RespondProfileStats"/> reply.</summary>
    ProfileChanged = 4,

    /// <summary>Thumbs-up accepted. Payload: the role's new popularity as decimal text.</summary>
    Popularity = 6,

    /// <summary>Thumbs-up refused. Payload: the return code as a byte.</summary>
    PopularityRefused = 7,

    /// <summary>Autograph accepted. Payload: the autograph (string).</summary>
    Autograph = 8,

    /// <summary>Autograph refused (the player record still holds the reply's text). Payload: the return code as a byte.</summary>
    AutographRefused = 9,

    /// <summary>The decoration list was replaced. No payload.</summary>
    Decorations = 10,

    /// <summary>Decorations bought (the player record holds the worn ids). No payload.</summary>
    DecorationsBought = 11,

    /// <summary>Purchase refused. Payload: the return code as a byte.</summary>
    DecorationsBuyRefused = 12,

    /// <summary>The head-picture list was replaced. No payload.</summary>
    HeadPics = 13,

    /// <summary>The frame list was replaced. No payload.</summary>
    HeadPicFrames = 14,

    /// <summary>Head picture changed (the player record holds it). No payload.</summary>
    HeadPicChanged = 15,

    /// <summary>Head picture change refused. Payload: the return code as a byte.</summary>
    HeadPicRefused = 16,

    /// <summary>Frame changed (the player record holds it). No payload.</summary>
    FrameChanged = 17,

    /// <summary>Frame change refused. Payload: the return code as a byte.</summary>
    FrameRefused = 18,

    /// <summary>Decorations saved. No payload.</summary>
    DecorationsSaved = 19,

    /// <summary>Save refused. Payload: the return code as a byte.</summary>
    DecorationsSaveRefused = 20,

    /// <summary>The combat-power pop-up is due. No payload (the values are in <c>battleEffectiveness</c>).</summary>
    CombatPowerDue = 21,

    /// <summary>The role levelled up; the level-up pop-up is due. No payload.</summary>
    Promoted = 22,

    /// <summary>Some role's head picture and frame arrived. Payload: the <see cref="RespondHeadPicPrimaryStats"/> reply.</summary>
    HeadPicBasics = 23,
}
