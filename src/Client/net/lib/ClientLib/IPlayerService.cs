/*
 * Declares the calls of the game-server session. They return no result; replies arrive later as
 * IPlayerEvents raised from PollMsg, which must therefore be called regularly.
 */
using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>The lasting session to the game server.</summary>
public interface IPlayerService
{
    void PollMsg();
    object? UserToken { get; }
    void Connect(string addr, int port);
    void RoleList(string playerName);
    void RoleCreate(string roleName, string userInfo, string macAddr, string imei);
    void RoleIn(string roleName);
    void SelfLogin(string playerUid, string tokenString);
    void VornelAndroidLogin(string playerUid, string tokenString);
    void VornelIosLogin(string playerUid, string tokenString);
    void Close();
    /// <summary>
    /// PlayerService throws ArgumentNullException for a null writer.
    /// </summary>
    void SendMsg(AbstractBinaryMsgWriter writer);
    void RecordPlayerAction(byte actionType, string customInfo);
    ClientState State { get; }
}
