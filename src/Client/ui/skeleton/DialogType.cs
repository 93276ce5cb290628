/*
 * Numbers two dialog kinds from 1, so a default 0 names neither.
 */
namespace Client;

public enum DialogType
{
    FIRST = 1,
    SECOND = 2,
}
