namespace Client;

/// <summary>
/// Stand-in of the companion table's look-up until the companion feature lands (the real member
/// of the same name takes precedence; delete this file then): a companion's role id, from its
/// "NPC图片" cell.
/// </summary>
[FeatureFace]
public static class CompanionTypeTableManagerStandin
{
    extension(CompanionTypeTableManager table)
    {
        public bool TryGetCompanionNPCPhotoID(uint npcId, out uint photoId)
        {
            photoId = table.TryGetValue(npcId, out var row) ? CommonFunc.ToSafeUint32(row["NPC图片"]) : 0;
            return photoId != 0;
        }
    }
}
