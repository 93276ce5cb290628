using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The server's scene change (1, 100): stage type and an ok flag (any non-zero is true). Type 4
/// enters the main city, type 5 the battle; any other value, or not ok, changes nothing. A battle
/// needs its scene row: without one the push is logged and ignored.
/// </summary>
public sealed class CmdChangeSceneMessageData : ResponseReader<ChangeSceneMessage.Push>
{
    public byte StageType;
    public bool Ok;

    protected override void Handle(ChangeSceneMessage.Push push)
    {
        GameDebugLog.Log("开始切换场景", true);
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
