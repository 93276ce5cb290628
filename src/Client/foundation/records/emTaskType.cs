namespace Client;

public enum emTaskType
{
    ACHIEVEMENT = 1,
    EVERYDAY = 2,
    FACTIONS = 3,
    SYSTEM = 4,
    LIFEEXP = 5,
    FRIENDINVITATION = 6,
    SCHEDULE = 7,
    GROWUP = 8,
    FANTASYENCOUNTERS = 9,
    KECHIEN = 10,
    ACTIVITY = 11,
}
