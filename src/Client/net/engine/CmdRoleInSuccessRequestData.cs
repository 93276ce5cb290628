/*
 * Defines the request without fields that carries the role-entered id; Create hands the request
 * factory a new instance, and the base constructor receives RoleInSuccessMessage.Id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The role-entered notice (1, 500), no fields.</summary>
public sealed class CmdRoleInSuccessRequestData : RequestLogicCommand<CmdRoleInSuccessRequestData>, IRequestFactory<CmdRoleInSuccessRequestData>
{
    public static CmdRoleInSuccessRequestData Create() => new();

    public CmdRoleInSuccessRequestData() : base(RoleInSuccessMessage.Id)
    {
    }
}
