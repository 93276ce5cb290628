/*
 * Loads the court-stroll lines through the talk table's columns and cell setter, keyed by line id.
 */
namespace Client;

/// <summary>The court-stroll talk lines ("stroll_talk_data", "stroll_talk_male_data"): read cell by cell like the talk lines, without options.</summary>
public sealed class CourtRambleTalkTableManager : GameConfigurationManager<CourtRambleTalkTableManager, CourtRambleTalkTableData>
{
    private static readonly TableColumns<CourtRambleTalkTableData> s_columns =
        TalkTableManager.Columns<CourtRambleTalkTableData>(static (r, t, v) =>
        {
            // Option cells are dropped here because SwitchTalk would put them in
            // TalkTableManager's shared scratch lists, which this loader neither reads nor
            // empties.
            if (!TalkTableManager.IsOptionTitle(t)) TalkTableManager.Instance.SwitchTalk(r, t, v);
        });

    public override void Load(string strFileName, byte[] bytes)
    {
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CourtRambleTalkTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
