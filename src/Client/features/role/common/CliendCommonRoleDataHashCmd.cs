using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// A common role value from the server (30, 1): the charm goes into the player record before its
/// notice; the head-picture and frame acknowledgements are only logged; other kinds are ignored.
/// </summary>
public sealed class CliendCommonRoleDataHashCmd : ResponseToLs
{
    public CliendCommonRoleDataHashCmd() : base(CommonRoleDataMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = CommonRoleDataMessage.Push.Read(reader);
        switch ((CommonRoleDataHashType)m.Kind)
        {
            case CommonRoleDataHashType.Glamour:
                GameDebugLog.LogError("当前魅力值：" + m.Value);
                UserInfo.Instance.Glamour = m.Value;
                ZRDataSubjectManager.Instance.GetData<DialogCommonRoleDataHashData>().UpdateCommonRoleDataHashValue(CommonRoleDataHashType.Glamour);
                break;
            case CommonRoleDataHashType.HEAD:
                GameDebugLog.LogError("设置成功，头像是：" + m.Value);
                break;
            case CommonRoleDataHashType.HEADFRAME:
                GameDebugLog.LogError("设置成功，头像框是：" + m.Value);
                break;
        }
    }
}
