/*
 * Tells PlatformProp.CommonListeningResult which kind of SDK result it receives.
 */
namespace Client;

public enum ListenerType
{
    NONE = 0,
    INIT = 1,
    LOGIN = 2,
    LOGOUIT = 3,
    PAY = 4,
}
