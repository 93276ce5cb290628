namespace Client;

/// <summary>
/// The role screen's registration: its stage; its data model is reset with the player record; the random-name
/// tables.
/// </summary>
public sealed class CreateOrSelectFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Stage(EnumStageType.CREATE_OR_SELECT_HERO, static () => new CreateOrSelectStage());
        r.Reset(UserInfoResetStep.CreateOrSelectData, static () => ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().Reset());
        r.Table(GameDBBatch.EnterGame, 8, new GameDBTableEntry("name_data", () => NameTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 9, new GameDBTableEntry("name_range_data", () => NameRaneTableManager.Instance));
    }
}
