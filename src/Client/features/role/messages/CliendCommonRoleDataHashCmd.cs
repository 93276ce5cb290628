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

    /// <summary>The reader of the last push.</summary>
    public AbstractBinaryMsgReader? message;

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        message = reader;
        var m = CommonRoleDataMessage.Push.Read(reader);
        switch ((CommonRoleDataHashType)m.Kind)
        {
            case CommonRoleDataHashType.Glamour: GlamourReadMessage(m.Value); break;
            case CommonRoleDataHashType.HEAD: HeadReadMessage(m.Value); break;
            case CommonRoleDataHashType.HEADFRAME: HeadFrameReadMessage(m.Value); break;
        }
    }

    /// <summary>The charm goes into the player record before its notice.</summary>
    private static void GlamourReadMessage(uint glamour)
    {
        GameDebugLog.Log("当前魅力值：" + glamour);
        UserInfo.Instance.Glamour = glamour;
        ZRDataSubjectManager.Instance.GetData<DialogCommonRoleDataHashData>().UpdateCommonRoleDataHashValue(CommonRoleDataHashType.Glamour);
    }

    private static void HeadReadMessage(uint head) => GameDebugLog.LogError("设置成功，头像是：" + head);

    private static void HeadFrameReadMessage(uint frame) => GameDebugLog.LogError("设置成功，头像框是：" + frame);
}
