namespace Client;

/// <summary>The get-stronger guide's data model: no state.</summary>
public sealed class DialogIWannaBeStrongData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.EVERYDAYTASK_LIST;
}
