namespace Client;

/// <summary>An official grade and its rank's name, as the promotion table lists it.</summary>
[FeatureFace]
public sealed record OfficialGradeData(uint officialGrade, string officialRank);

/// <summary>Grade look-ups over the promotion table's raw cells ("品级", "官品").</summary>
[FeatureFace]
public static class OfficialPromoteGrades
{
    public static OfficialGradeData? GetOfficialDataByGrade(this OfficialPromoteTableManager table, uint grade)
    {
        foreach (var (_, row) in table)
            if (CommonFunc.ToSafeUint32(row["品级"]) == grade) return new OfficialGradeData(grade, row["官品"]);
        return null;
    }
}
