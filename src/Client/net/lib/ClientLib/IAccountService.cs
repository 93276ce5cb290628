using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>The short session to the account server that checks a sign-in token.</summary>
public interface IAccountService
{
    void PollMsg();
    void SelfVerifyToken(string playerUid, string token, string macAddr, string versionName);
    void VornelVerifyToken(string playerUid, string token, string macAddr, string versionName, int channelId, string extData);
    void VornelIosVerifyToken(string token, string macAddr, string versionName, int userId, int times);
    void Close();
    void Connect(string addr, int port);
    ClientState State { get; }
}
