namespace Client;

/// <summary>A parsed NPC talk menu: the NPC's name and greeting and its quest entries.</summary>
public sealed class NpcVisit
{
    public string m_NpcName = string.Empty;
    public string m_NpcNormalSay = string.Empty;
    public List<NpcTask> lstTask = new();
    public NpcTask m_NpcTask = new();
}
