using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the first post that a skipped promotion guide grants (31, 15); no fields.</summary>
[FeatureFace]
public sealed class CmdPromoteOfficialForSkipGuideToLs : RequestLogicCommand<CmdPromoteOfficialForSkipGuideToLs>, IRequestFactory<CmdPromoteOfficialForSkipGuideToLs>
{
    public static CmdPromoteOfficialForSkipGuideToLs Create() => new();

    public CmdPromoteOfficialForSkipGuideToLs() : base(PromoteOfficialForSkipGuideMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new PromoteOfficialForSkipGuideMessage.Request().Write(writer);
        return writer;
    }
}
