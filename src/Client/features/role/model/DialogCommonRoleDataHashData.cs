namespace Client;

/// <summary>Tells the screens that a common role value changed (the kind as change code, no payload).</summary>
public sealed class DialogCommonRoleDataHashData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.COMMONROLEDATAHASHVALUE;

    public void UpdateCommonRoleDataHashValue(CommonRoleDataHashType commonRoleDataHashType) =>
        ZRDataSubjectManager.Instance.Notify(this, (int)commonRoleDataHashType, null);
}
