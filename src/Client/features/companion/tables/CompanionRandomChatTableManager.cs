namespace Client;

/// <summary>"accompany_suijiLt_data": random lines for the player's bubble and for a companion.</summary>
public sealed class CompanionRandomChatTableManager : GameConfigurationManager<CompanionRandomChatTableManager, CompanionRandomChatTableData>
{
    /// <summary>What a pick gives when no row matches.</summary>
    public const string NoLine = " ";

    private static readonly TableColumns<CompanionRandomChatTableData> s_columns = Columns();

    private static TableColumns<CompanionRandomChatTableData> Columns()
    {
        var c = new TableColumns<CompanionRandomChatTableData>();
        c.AddUint("编号", (r, v) => r.ID = v);
        c.AddUint("NPC编号", (r, v) => r.NPCItemID = v);
        c.AddUint("类别", (r, v) => r.NPCChatType = v);
        c.Add("内容", (r, v) => r.NPCChatContent = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CompanionRandomChatTableData(), static r => r.ID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A random line of the player's sex (a male player draws lines of kind 2, a female one of kind 1, any other of kind 0).</summary>
    public string GetPlayerRandomID(emSexType currentExsexType)
    {
        uint wanted = currentExsexType switch { emSexType.Male => 2u, emSexType.Female => 1u, _ => 0u };
        return Pick(row => row.NPCChatType == wanted);
    }

    /// <summary>A random line of a companion, by its NPC item id.</summary>
    public string GetPlayerRandomText(uint npcItemID) => Pick(row => row.NPCItemID == npcItemID);

    private string Pick(Func<CompanionRandomChatTableData, bool> match)
    {
        var rows = ObjectsSet.Values.Where(match).ToList();
        if (rows.Count == 0) return NoLine;
        return rows[new Random().Next(rows.Count)].NPCChatContent;
    }
}
