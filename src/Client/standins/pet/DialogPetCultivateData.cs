namespace Client;

/// <summary>Stand-in of the pet-cultivation data model until the pet feature lands: the vitality-pill answer.</summary>
public sealed class DialogPetCultivateData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ROYALCAT;

    /// <summary>Tells the pet screens (change code 105, the record).</summary>
    public void UseVitalityPill(UseVitalityPillData data)
    {
        if (data == null) return;
        ZRDataSubjectManager.Instance.Notify(this, 105, data);
    }
}
