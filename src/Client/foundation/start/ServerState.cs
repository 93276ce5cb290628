/*
 * State kept in LoginServerSetting, whose unset field reads as Flow (0).
 */
namespace Client;

public enum ServerState
{
    Flow = 0,
    Full = 1,
    Maintain = 2,
    Appoint = 3,
}
