namespace Client;

/// <summary>The push notices' registration: the push setting, content and online tables.</summary>
public sealed class PushFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Table(GameDBBatch.EnterGame, 148, new GameDBTableEntry("tuisong_type_data", () => SettingPushTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 151, new GameDBTableEntry("tuisong_content_data", () => PushContentTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 152, new GameDBTableEntry("tuisong_ol_data", () => PushTableManager.Instance));
    }
}
