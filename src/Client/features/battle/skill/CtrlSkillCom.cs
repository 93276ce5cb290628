namespace Client;

/// <summary>A control cast shows nothing and hits nothing; its hit is reported empty so the turn goes on.</summary>
public sealed class CtrlSkillCom : SkillBaseCom
{
    public override void OnCast(SceneAmmo sceneAmmo)
    {
        GameDebugLog.Log("您释放了控制类类技能");
        ReportEmpty(sceneAmmo);
    }

    public override void OnHit(SceneAmmo sceneAmmo) { }
}
