namespace Client;

/// <summary>The attendants the server listed for the studio; only the attendant list fills it, and that reply is not registered.</summary>
public sealed class DialogPhotographShowAttendantData : ZRBaseData
{
    /// <summary>The change codes.</summary>
    public enum AttendantList
    {
        /// <summary>The attendants were replaced; payload: the attendant list message.</summary>
        showAttendant = 0,
    }

    public override ZRDataType dataType => ZRDataType.BUYNUM;

    public Dictionary<uint, AddAttendant> showAttendantDic = new();

    public void InitShowAttendantList(ClientAddAttendantAndCommentMessageData message)
    {
        showAttendantDic = message.PhotographAttendantDic;
        ZRDataSubjectManager.Instance.Notify(this, (int)AttendantList.showAttendant, message);
    }
}
