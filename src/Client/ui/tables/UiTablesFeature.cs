namespace Client;

/// <summary>The UI layer's tables: UI effects, UI sounds, regions and the sprite animations (the XML file).</summary>
public sealed class UiTablesFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Table(GameDBBatch.Startup, 11, new GameDBTableEntry("ui_audio_data", () => UIAudioTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 6, new GameDBTableEntry("map_quyu_data", () => RegionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 99, new GameDBTableEntry("ui_effect_data", () => UIEffectTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 184, new GameDBTableEntry("SpriteAnimationConfig", () => SpriteAnimationConfigManager.Instance, isXml: true));
    }
}
