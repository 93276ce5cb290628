namespace Client;

/// <summary>
/// Stand-in of the scene table's row look-up until the story lands (the real member of the same
/// name takes precedence; delete this file then): a section with a row is a normal story section.
/// </summary>
public static class SceneTableManagerStandin
{
    extension(SceneTableManager table)
    {
        public bool TryGetSceneTableData(uint sectionId, out SceneTableData section)
        {
            bool found = table.ContainsKey(sectionId);
            section = found ? new SceneTableData { Id = sectionId, sceneType = KindType.NORMAL } : null!;
            return found;
        }
    }
}
