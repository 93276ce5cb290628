/*
 * Carries a sound's numeric id, name and type as mutable fields.
 */
namespace Client;

public sealed class PWAudioInfo
{
    public int m_audioID;
    public string m_audioName = string.Empty;
    public int m_audioType;
}
