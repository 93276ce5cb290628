/*
 * Gives SDK result methods their outcome; the default 0 matches neither.
 */
namespace Client;

public enum SDKListenerResultType
{
    SUCCESS = 1,
    FAILED = 2,
}
