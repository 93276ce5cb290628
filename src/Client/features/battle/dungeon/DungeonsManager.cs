namespace Client;

/// <summary>The dungeons and dungeon levels the player has passed, and the tries left per dungeon level, as the server reports them.</summary>
public sealed class DungeonsManager : SingletonTemplate<DungeonsManager>
{
    public List<uint> lstPassDungeons = new();
    /// <summary>The levels passed in each dungeon not yet passed completely.</summary>
    public Dictionary<uint, List<uint>> dicPassDungeons = new();
    /// <summary>Tries left per dungeon level.</summary>
    public Dictionary<uint, byte> dicDungeonsReminTimes = new();

    public void OnEnterCity(uint dungeonsID) { }

    /// <summary>Adds a passed dungeon; one already passed is logged and changes nothing.</summary>
    public void OnPassDungeonsMessageRecived(uint passID)
    {
        if (lstPassDungeons.Contains(passID))
        {
            GameDebugLog.LogError("后端发来的副本ID == " + passID + "已经被通关过");
            return;
        }
        lstPassDungeons.Add(passID);
    }

    /// <summary>Adds every id as it comes, repeats included.</summary>
    public void OnPassDungeonsMessageRecived(List<uint> lstPass) => lstPassDungeons.AddRange(lstPass);

    public void OnPassDungeonsPregressMessageRecived(Dictionary<uint, List<uint>> dicProgress) => dicPassDungeons = dicProgress;

    public void OnDungeonsReminTimesMessageRecived(Dictionary<uint, byte> dicTimes) => dicDungeonsReminTimes = dicTimes;

    public bool IsPassedDungeons(uint dungeonsID) => lstPassDungeons.Contains(dungeonsID);

    /// <summary>A completely passed dungeon counts every level as passed.</summary>
    public bool IsPassedDungeonsLevel(uint dungeonsID, uint levelID) =>
        IsPassedDungeons(dungeonsID) || (dicPassDungeons.TryGetValue(dungeonsID, out var levels) && levels.Contains(levelID));

    public bool TryGetReminTime(uint levelID, out byte time) => dicDungeonsReminTimes.TryGetValue(levelID, out time);

    /// <summary>Uses one try of the level; a level without a count, or with none left, returns false and stays as it is.</summary>
    public bool TrySetReminTime(uint levelID)
    {
        if (!dicDungeonsReminTimes.TryGetValue(levelID, out byte time) || time == 0) return false;
        dicDungeonsReminTimes[levelID] = (byte)(time - 1);
        return true;
    }
}
