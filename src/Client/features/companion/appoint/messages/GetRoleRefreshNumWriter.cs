using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether a refresh of the task list can be paid (45, 7): no fields.</summary>
[FeatureFace]
public sealed class GetRoleRefreshNumWriter : RequestLogicCommand<GetRoleRefreshNumWriter>, IRequestFactory<GetRoleRefreshNumWriter>
{
    public static GetRoleRefreshNumWriter Create() => new();

    public GetRoleRefreshNumWriter() : base(RoleRefreshNumMessage.Id) { }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new RoleRefreshNumMessage.Request().Write(writer);
        return writer;
    }
}
