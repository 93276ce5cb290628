namespace Client;

/// <summary>One row of "tuisong_type_data": a push kind listed on the options dialog's push-settings page.</summary>
public sealed class SettingPushTableData
{
    public uint pushId;
    public uint sort;
    public string pushDes = string.Empty;
}
