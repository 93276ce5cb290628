/*
 * Shows one faction as a row of the faction list and passes a press on it to the owning
 * DialogFactionList. Init looks up the child widgets and must run first, since the other methods
 * and the Shown and Framed readers use them. Fill then binds an owner and a record, while
 * SetSerial and SetFrame set the number and the frame separately.
 */
using System.Globalization;
namespace Client;

/// <summary>One faction of the list: serial number, name, level, members and leader; pressing it selects the faction.</summary>
public sealed class ListViewFactionListPrefab : ZRUIListViewItem
{
    public FactionListData? factionListData;
    public string Text_Purpose = "";
    public int SerialNumber;
    private DialogFactionList dialog = null!;
    private Text serialNum = null!, factionName = null!, factionGader = null!, factionNumber = null!, factionLeader = null!;
    private Button CheckMesBtn = null!;
    private Image m_bgFram = null!;

    public Button Button => CheckMesBtn;
    public bool Framed => m_bgFram.GameObject.ActiveSelf;
    public (string Serial, string Name, string Grade, string Members, string Leader) Shown =>
        (serialNum.Content, factionName.Content, factionGader.Content, factionNumber.Content, factionLeader.Content);

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        serialNum = Child<Text>("Text_serialNum");
        factionName = Child<Text>("Text_FactionName");
        factionGader = Child<Text>("Text_FactionGader");
        factionNumber = Child<Text>("Text_FactionNumber");
        factionLeader = Child<Text>("Text_FactionLeader");
        CheckMesBtn = Child<Button>("CheckMesBtn");
        m_bgFram = Child<Image>("CheckMesBtn/m_bgFram");
        // players name their factions themselves: shown as written
        factionName.SupportRichText = false;
        factionLeader.SupportRichText = false;
        m_bgFram.GameObject.SetActive(false);
        // The lambda reads dialog when the press comes, so it can be bound here before Fill has
        // set the owner, and after a refill the press goes to the latest owner.
        CheckMesBtn.OnClick.AddListener(() => dialog.OnRowSelected(this));
    }

    /// <summary>
    /// Leaves the serial number and the frame as they were, so a row refilled with another record
    /// needs SetSerial and SetFrame to renew them.
    /// </summary>
    public void Fill(DialogFactionList owner, FactionListData record)
    {
        dialog = owner;
        factionListData = record;
        Text_Purpose = record.factionPurpose;
        factionName.Content = record.factionName;
        factionGader.Content = record.factionGrade.ToString(CultureInfo.InvariantCulture);
        factionNumber.Content = DialogFactionList.Members(record);
        factionLeader.Content = record.factionLeaderName;
    }

    public void SetSerial(int serial)
    {
        SerialNumber = serial;
        serialNum.Content = serial.ToString(CultureInfo.InvariantCulture);
    }

    public void SetFrame(bool on) => m_bgFram.GameObject.SetActive(on);
}
