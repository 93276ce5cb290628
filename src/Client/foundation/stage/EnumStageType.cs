/*
 * Identifies stages; StageManager loads the scene named after the member.
 */
namespace Client;

public enum EnumStageType : byte
{
    STAGE_DOWNLOAD = 0,
    INIT = 1,
    LOGIN_SCENE = 2,
    CREATE_OR_SELECT_HERO = 3,
    MAIN_SCENE = 4,
    BATTLE_SCENE = 5,
}
