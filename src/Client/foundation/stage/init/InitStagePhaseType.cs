namespace Client;

/// <summary>Phases of the initial stage; each names the public stage method that runs it.</summary>
public enum InitStagePhaseType
{
    [StringValue("LoadGameDBConfigPhase")] LOAD_TABLE = 0,
    [StringValue("InitGuidePhase")] INIT_GUIDE_PHASE = 1,
    [StringValue("LoadAllSettingPhase")] LOAD_ALL_SETTING_PHASE = 2,
    [StringValue("InitGlobeObject")] INIT_GLOBE_OBJECT = 3,
    [StringValue("GoToNextStagePhase")] GOTO_NEXT_STAGE_PHASE = 4,
}
