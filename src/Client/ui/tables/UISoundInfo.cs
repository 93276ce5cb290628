/*
 * Holds one UI sound row: a number and a sound path.
 */
namespace Client;

public sealed class UISoundInfo
{
    public uint type;
    public string soundPath = string.Empty;
}
