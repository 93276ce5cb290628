namespace Client;

/// <summary>
/// Stand-in of the role information model until the role-profile feature lands: stores the record
/// and, for the record that follows a role entry, reloads the role's tables and enters the main city.
/// </summary>
public sealed class InterfaceRoleInfoStats : ZRBaseData
{
    private RoleInfoStats? m_CurRoleInfoStats;
    private Action? _enterMainScene;

    public override ZRDataType dataType => ZRDataType.PLAYER;

    public RoleInfoStats CurRoleInfoStats => m_CurRoleInfoStats ?? new RoleInfoStats();

    public void ClearStats() => m_CurRoleInfoStats = null;

    public void RefreshRoleInfoStats(RoleInfoStats? roleInfoData)
    {
        if (roleInfoData == null) return;
        m_CurRoleInfoStats = roleInfoData;
        ZRDataSubjectManager.Instance.Notify(this, roleInfoData.RoleWhetherMySelf ? 0 : 1, null);
        if (!roleInfoData.RoleWhetherLogOn) return;
        _enterMainScene ??= EnterMainScene;
        GameDBConfig.Instance.MaleOrFemaleReloadInit((int)UserInfo.Instance.Gender, _enterMainScene);
    }

    private static void EnterMainScene()
    {
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        NetworkEngine.Instance.Send(CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        CommonVariable.InitOperationActivity();
    }
}
