namespace Client;

/// <summary>
/// What the network events and the role screens share: a failed creation (reported to the create
/// dialog) and <see cref="IsCreate"/>, which tells the main screen after entry that a role was just
/// created.
/// </summary>
[FeatureFace]
public sealed class DialogCreateOrSelectData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.CREATEORSELECT;

    /// <summary>A role was created in this run; the main screen reports it to the publisher and clears it.</summary>
    public bool IsCreate;

    public void Reset() => IsCreate = false;

    /// <summary>Tells the observers (change code 0) whether the creation went through.</summary>
    public void SetCreateOrSelectState(bool ok) => ZRDataSubjectManager.Instance.Notify(this, 0, ok);
}
