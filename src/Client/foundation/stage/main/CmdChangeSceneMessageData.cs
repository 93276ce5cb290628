using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The server's scene change (1, 100): stage type and an ok flag (any non-zero is true). Type 4
/// enters the main city, type 5 the battle; any other value, or not ok, changes nothing. A battle
/// needs its scene row: without one the push is logged and ignored.
/// </summary>
public sealed class CmdChangeSceneMessageData : ResponseToLs
{
    public byte StageType;
    public bool Ok;

    public CmdChangeSceneMessageData() : base(ChangeSceneMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        GameDebugLog.Log("开始切换场景", true);
        var push = ChangeSceneMessage.Push.Read(reader);
        StageType = push.StageType;
        Ok = push.Ok != 0;
        if (!Ok) return;
        switch ((EnumStageType)StageType)
        {
            case EnumStageType.BATTLE_SCENE:
                // The push carries no scene row, and a battle cannot be set up without one.
                GameDebugLog.LogError("CmdChangeSceneMessageData: battle stage without scene info, ignored");
                break;
            case EnumStageType.MAIN_SCENE:
                StageManager.Instance.ChangeStage(EnumStageType.MAIN_SCENE, null);
                break;
        }
    }
}
