/*
 * Holds one log entry and its kind as the dialog and its rows read them. Which fields matter
 * depends on eventContent, whose number is cast straight from the message, so the enum values must
 * not be renumbered.
 */
namespace Client;

/// <summary>The event kinds of the event list.</summary>
public enum SpecificOperation
{
    WATERING = 0, SENDFLOWERTOOTHERS = 1, BESENDFLOWERFROMOTHERS = 2, GOSSIPINTERACT = 3, PAYRESPECTTOINTERACT = 4, VISITINTERACT = 5,
    RETURNVISITINTERACT = 6, CATEVENTCOME = 7, CATEVENTLEAVE = 8, ARENACHALLENGE = 9, CALLIN = 10, DRINKING = 11, PROMOTION = 12,
    KNEADFACE = 13, HONGBAOOUT = 14, HONGBAOGET = 15, POPULARITY = 16, SHUTUP = 17, ENZEWORLD = 18, COTOURISM = 19,
}

/// <summary>One event of the event list.</summary>
public sealed class EventListRecord
{
    public string sortNum = string.Empty;
    public string timeHappenTicks = string.Empty;
    /// <summary>
    /// For the two cat kinds this is the cat's id in digits, not a player's id.
    /// </summary>
    public string initatorId = string.Empty;
    public string initatorName = string.Empty;
    public string receiverId = string.Empty;
    public SpecificOperation eventContent;
    public uint flowerIDSent, flowerCountSent;
    public uint awardId, awardNum, moneyId, moneyNum;
    public ResultType arenaResult;
    public long hongbaoTime;
    public uint hongbaoAmount;
    public string hongbaoOnlyId = string.Empty;
    /// <summary>
    /// COTOURISM rows pass this on to the selecting dialog as well.
    /// </summary>
    public string hongbaoContentID = string.Empty;
    public long eventTime;
}
