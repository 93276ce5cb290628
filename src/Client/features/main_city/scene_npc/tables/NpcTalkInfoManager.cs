/*
 * Turns the talk table into rows of spoken lines: Load gives the reader a sink, which keeps the
 * header titles, matches each record's cells to them by position and puts the finished row into
 * the manager.
 */
namespace Client;

/// <summary>"npcsay_data": each character's talk lines; an empty talk cell gives one empty line.</summary>
public sealed class NpcTalkInfoManager : GameConfigurationManager<NpcTalkInfoManager, NpcTalkInfo>
{
    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            var errors = ConfigTableReader.Read(strFileName, bytes, new Sink(this));
            foreach (var e in errors) GameDBConfig.ReportTableError(e);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Every header cell is examined, empty cells included.</summary>
    private sealed class Sink(NpcTalkInfoManager owner) : IConfigTableSink
    {
        private string[] _titles = Array.Empty<string>();

        public void OnHeader(string[] titles) => _titles = titles;

        public void OnRecord(int line, CsvRecord fields)
        {
            var row = new NpcTalkInfo();
            for (int i = 0; i < _titles.Length; i++)
            {
                // A record shorter than the header counts as having empty cells at its end, so its
                // row is still built.
                string cell = i < fields.Count ? fields[i] : string.Empty;
                if (_titles[i] == "npcid")
                {
                    NumberCell.Watch();
                    row.nID = CommonFunc.ToSafeUint32(cell);
                    // The watch spans just this one conversion. Throwing here skips Put below, so
                    // a bad id stores no row; i + 1 gives the column counted from one.
                    if (NumberCell.EndWatch() is { } why) throw new TableCellException(i + 1, $"column \"npcid\": {why}; the row is left out");
                }
                else if (_titles[i] == "npcsay") row.talkList = cell;
            }
            owner.Put(row.nID, row);
        }
    }
}
