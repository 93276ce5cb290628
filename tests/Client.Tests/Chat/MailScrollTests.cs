using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Chat;

/// <summary>The mail box's list lays only the rows of its window: a row laid as it scrolls shows the mail as the box holds it now.</summary>
public sealed class MailScrollTests : IDisposable
{
    private const long Now = 1_700_000_000_000;
    private const long Hour = 3_600_000;

    private readonly MainScreenFixture _f = new(level: 30, before: () => CommonVariable.ApplyTimeSync(Now));

    public MailScrollTests()
    {
        MailTableManager.Instance.Load("youjian_data", Resources.LoadBytes("csvData/youjian_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    }

    public void Dispose() => _f.Dispose();

    // latest deadline first: mail 0 heads the list, mail 11 ends it
    private static MailBlock Block(int i, bool read) =>
        new("m" + i, "", Now + (48 - i) * Hour, read, false, 1000, 0, 0, 0, "正文" + i, ValueList<MailAttachment>.Empty);

    [Fact]
    public void A_mail_read_while_its_row_was_not_laid_shows_read_once_the_list_scrolls_to_it()
    {
        var box = ZRUIHelper.Instance.GetInstance<DialogMail>();
        box.ShowDlg(true);
        Feed(new CmdUpdateMailResponseData(), new MailListMessage.Response(new ValueList<MailBlock>(
            [.. Enumerable.Range(0, 12).Select(i => Block(i, read: false))])));
        _f.Host.Step();
        Assert.DoesNotContain(box.Rows, r => r.MailId == "m11" && r.GameObject.ActiveInHierarchy);
        // the server marks the last mail read (a one-key take reads every mail it takes from)
        Feed(new CmdUpdateSingleMailResponseData(), new MailPushMessage.Push(Block(11, read: true)));
        var scroll = box.GameObject.GetComponentsInChildren<ScrollRect>(false).First(s => s.GameObject.Name == "MailList");
        scroll.VerticalNormalizedPosition = 1;
        for (int i = 0; i < 5; i++) _f.Host.Step();
        var row = Assert.Single(box.Rows.Distinct(), r => r.MailId == "m11" && r.GameObject.ActiveInHierarchy);
        Assert.Equal((true, false), (row.ReadShown, row.UnreadShown));
    }
}
