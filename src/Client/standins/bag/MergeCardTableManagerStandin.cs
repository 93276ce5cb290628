namespace Client;

/// <summary>Stand-in queries of the card-merge table until the card tables land: the servant a piece composes into, from the row's cells.</summary>
[FeatureFace]
public static class MergeCardTableManagerStandin
{
    public const string PieceTitle = "需要的碎片编号";
    public const string PieceCountTitle = "需要的碎片数量";

    /// <summary>The id of the first row, in load order, that needs the piece; false with 0 when none does.</summary>
    public static bool TryGetRoleId(this MergeCardTableManager table, uint pieceId, out uint roleId)
    {
        foreach (var (id, row) in table.ObjectsSet)
        {
            if (CommonFunc.ToSafeUint32(row[PieceTitle]) != pieceId) continue;
            roleId = id;
            return true;
        }
        roleId = 0;
        return false;
    }
}
