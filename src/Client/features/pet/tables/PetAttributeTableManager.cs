using System.Globalization;

namespace Client;

/// <summary>The pet attributes ("mengchonglvxing_type_data"), kept for look-up by id.</summary>
public sealed class PetAttributeTableManager : GameConfigurationManager<PetAttributeTableManager, PetAttributeTableData>
{
    private static readonly TableColumns<PetAttributeTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "属性名", (r, v) => r.attributeName = CommonFunc.ToSafeString(v) },
        { "转换成玩家属性编号", (r, v) => r.roleAttributes = CommonFunc.ToListUint(v) },
        { "每点折算成综合属性", (r, v) => r.attributeNumber = CommonFunc.ToSafeUint32(v) },
        { "属性数量", (r, v) => r.roleAttributesNumber = Amounts(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PetAttributeTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>
    /// "(num*0.5,num*2,)": without brackets, split at commas, every piece but the last without "num*" read as a decimal; a cell
    /// without a comma gives none.
    /// </summary>
    public static List<float> Amounts(string cell)
    {
        string[] pieces = cell.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Split(',');
        var amounts = new List<float>(pieces.Length - 1);
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            string text = pieces[i].Replace("num*", "", StringComparison.Ordinal).Trim();
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
                throw new BadCellException("amount \"" + pieces[i] + "\" is not a number");
            amounts.Add(amount);
        }
        return amounts;
    }
}
