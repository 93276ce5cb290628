namespace Client;

/// <summary>The visit of a city character that the navigation hands on; the main city provides it.</summary>
public interface INpcVisits
{
    /// <summary>Visits the city character of NPC row <paramref name="npcId"/> as a tap on it would; false when none stands in the city.</summary>
    bool Visit(uint npcId);
}
