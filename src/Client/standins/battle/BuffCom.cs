/*
 * Ties one buff row to the holder that lists it, and takes itself out of that holder's dictionary
 * when the buff ends.
 */
namespace Client;

/// <summary>Stand-in of one buff on a unit.</summary>
public sealed class BuffCom
{
    private readonly BuffMain _main;
    public readonly Buff Row;

    public BuffCom(BuffMain main, Buff row)
    {
        _main = main;
        Row = row;
    }

    public void StartAgain() => StandinCallLog.Add("BuffCom.StartAgain(" + Row.Id + ")");

    public void StartAgainRecived(double gain) => StandinCallLog.Add("BuffCom.StartAgainRecived(" + Row.Id + "," + gain + ")");

    /// <summary>
    /// Removes by row id; an id already gone is ignored.
    /// </summary>
    public void OnBuffEnd() => _main.dicBuff.Remove(Row.Id);
}
