namespace Client;

/// <summary>A row of the scene-character talk table "npcsay_data": the lines one character says.</summary>
public sealed class NpcTalkInfo
{
    public uint nID;
    public List<string> strTalkList = new();

    /// <summary>Writing splits the text at every "|" and appends the pieces.</summary>
    public string talkList
    {
        set => strTalkList.AddRange((value ?? string.Empty).Split('|'));
    }
}

/// <summary>A talk record of the same shape that no table fills.</summary>
public sealed class NpcTalkBase
{
    public uint nID;
    public List<string> strTalkList = new();

    public string talkList
    {
        set => strTalkList.AddRange((value ?? string.Empty).Split('|'));
    }
}
