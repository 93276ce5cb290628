using System.Globalization;

namespace Client;

/// <summary>The companion screens' shared wording of numbers, attribute names and grade bonuses.</summary>
public static class CompanionTexts
{
    /// <summary>A fraction as a percentage: the single-precision product with 100, up to seven significant digits (0.15 gives "15").</summary>
    public static string Percent(float fraction)
    {
        float product = fraction * 100f;
        return product.ToString("G7", CultureInfo.InvariantCulture);
    }

    /// <summary>The attribute table's name of an id; null when the table lacks it.</summary>
    public static string? AttributeName(uint id) => AttributeTableManager.Instance.TryGetValue(id, out var row) ? row.Name : null;

    /// <summary>"name+N%" of bonus i of a grade row; null when the row lacks it or the attribute table lacks the id.</summary>
    public static string? Bonus(CompanionLVTableData row, int i)
    {
        if (i >= row.NPCAdditionPropertyIDList.Count || i >= row.NPCAdditionPropertyCountPercent.Count) return null;
        var name = AttributeName(row.NPCAdditionPropertyIDList[i]);
        return name == null ? null : name + "+" + Percent(row.NPCAdditionPropertyCountPercent[i]) + "%";
    }

    /// <summary>Intimacy over the next grade's need, as a text and a fill (0 when nothing is needed).</summary>
    public static (string Text, float Fill) Progress(uint intimacy, uint next) =>
        (intimacy.ToString(CultureInfo.InvariantCulture) + "/" + next.ToString(CultureInfo.InvariantCulture), next == 0 ? 0f : (float)intimacy / next);

    /// <summary>The grade row of a companion item and grade.</summary>
    public static CompanionLVTableData? GradeRow(uint npcItemId, uint grade) =>
        CompanionLVTableManager.Instance.GetCompanionLVTableDataWithNPCIDandNPCIntimacyGradle(npcItemId, grade);

    /// <summary>The companion textures' folder: the resource prefix without "Assets/Resources/", then the companion folder.</summary>
    public static string TexturePath => DialogCompanionMain.TexturePath;
}
