namespace Client;

/// <summary>What a quest asks for: the kind of its target (its parameter names the feature, NPC, item or level).</summary>
public enum TaskTargrType
{
    KILLMONSTER = 1,
    NPCVISIT = 2,
    ITEMUSE = 3,
    ITEMGET = 4,
    RESEARCH = 5,
    LEVELUP = 9,
    PLOTBROWSE = 10,
    ANSWER = 27,
    ADDFRIEND = 29,
    INGROUP = 30,
    PARALLEL = 100,
    LEVELPASS = 101,
    LEVELPASSINTIME = 102,
    BATTLE = 103,
    PLOTLEVELPASS = 104,
    CAIJI = 111,
    SYSTEM = 222,
    QUESTNORECIVED = 255,
}
