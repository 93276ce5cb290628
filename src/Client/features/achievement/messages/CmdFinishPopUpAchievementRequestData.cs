/*
 * Builds the message that reports one achievement's pop-up as finished, carrying only the
 * achievement's id.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Tells the server an achievement's pop-up was shown or skipped (25, 7).</summary>
[FeatureFace]
public sealed class CmdFinishPopUpAchievementRequestData : RequestLogicCommand<CmdFinishPopUpAchievementRequestData>, IRequestFactory<CmdFinishPopUpAchievementRequestData>
{
    public static CmdFinishPopUpAchievementRequestData Create() => new();

    public CmdFinishPopUpAchievementRequestData() : base(FinishPopUpAchievementMessage.Id)
    {
    }

    /// <summary>
    /// Returns the filled writer without sending it, so the caller must pass it on. The local
    /// IsPopUp mark is not touched here; DialogAchievementData.FinishPopUp sets that.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint achievementId)
    {
        var writer = CreateNewWriter();
        new FinishPopUpAchievementMessage.Request(achievementId).Write(writer);
        return writer;
    }
}
