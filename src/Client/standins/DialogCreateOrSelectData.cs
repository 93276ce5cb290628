namespace Client;

/// <summary>Stand-in of the create-or-select data model until the role-creation feature lands.</summary>
public sealed class DialogCreateOrSelectData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.CREATEORSELECT;

    /// <summary>A role was created in this run; the main screen reports it to the publisher.</summary>
    public bool IsCreate;

    public int CreateOrSelectState { get; private set; }

    public void SetCreateOrSelectState(int state) => CreateOrSelectState = state;

    public void Reset()
    {
        IsCreate = false;
        CreateOrSelectState = 0;
    }
}
