namespace Client;

/// <summary>Stand-in of the promotion sign-up screen: it shows the post it was opened on.</summary>
public sealed class DialogOfficialApplyForJon : JumpStandinDialog
{
    public uint curOfficialId;

    public void GetOfficialApplyData(uint officialId)
    {
        curOfficialId = officialId;
        Called("GetOfficialApplyData(" + officialId + ")");
        string name = OfficialIntroduceTableManager.Instance.TryGetValue(officialId, out var row) ? row.officialGradeText : officialId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Ctrl<ZRUIText>("TitleTxt").text.Content = LanguageTableManager.Instance.GetContent(TitleTextId) + " " + name;
    }
}
