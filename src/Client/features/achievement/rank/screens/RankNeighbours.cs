namespace Client;

/// <summary>
/// What the boards' columns read of features that do not keep it yet: the official rank names,
/// the couple's training and the faction's member list give empty texts until they do; the
/// palace level comes from the servants.
/// </summary>
internal static class RankNeighbours
{
    public static string OfficialRankName() => string.Empty;

    public static string CoupleTraining() => string.Empty;

    public static string FactionMemberCount() => string.Empty;

    public static string PalaceLevel() =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace is { } palace ? palace.Level.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
}
