/*
 * Runs a guide step that names NPCGiftListView against the real gift screen, once with item 900009
 * in the item table and once without it. Open loads the tables, feeds in a companion and returns
 * the shown screen; Run then triggers guide 31000 on it and steps time. Open has to come first,
 * because it creates the fixture Run steps and attaches the handler that fills the failure list
 * both tests check.
 */
using System.Text;
using Client.Tests.MainCity;
using Client.Tests.Companion;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Guide;

/// <summary>The gift list rule on the real gift screen: the plum hairpin's row, scrolled to, or the guide ends saying it is missing.</summary>
public sealed class GuideGiftRowTests : IDisposable
{
    private const string Hairpin = "900009,梅花步摇簪,1,9,1,82,3,900009,1,9999,5,149,,,0,赠予伙伴可增加亲密,";

    private MainScreenFixture? _f;
    private readonly List<(uint Step, string? Control)> _failed = new();

    public void Dispose() => _f?.Dispose();

    private DialogNPCGift Open(bool withHairpin)
    {
        _f = CompanionFixture.OnMainScreen(() =>
        {
            ShippedTables.Load((CompanionTypeTableManager.Instance, "accompany_type_data"), (ItemTableManager.Instance, "item_data"));
            if (withHairpin)
            {
                // Trimming the trailing newline first puts the hairpin on its own line with no
                // blank one before it, however the shipped file ends.
                var csv = File.ReadAllText(Path.Combine(ShippedAssets.CsvData, "item_data.csv")).TrimEnd('\n') + "\n" + Hairpin + "\n";
                // The shipped item table is already loaded at this point, so it is emptied before
                // the extended copy goes in.
                ItemTableManager.Instance.ClearTable();
                ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes(csv));
            }
        });
        GuideSystem.Instance.Failed += (step, control) => _failed.Add((step, control));
        ZRUIHelper.Instance.GetInstance<DialogCompanion>().ShowDlg(true);
        new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(
            MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 0, 150, 150)), ValueList<C.Rough>.Empty)).Data));
        var screen = ZRUIHelper.Instance.GetInstance<DialogNPCGift>();
        screen.ShowDlg(true);
        _f.Host.StepSeconds(0.2f);
        return screen;
    }

    private void Run(DialogNPCGift screen)
    {
        // Step 31001 is both the guide's only step and its key step, so Progress() yields the map
        // {31001: false}.
        GuideFixture.Tables([(31001, "NPCGiftListView")], [(31000, "31001", 31001)]);
        GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.Trigger(31000, screen));
        _f!.Host.StepSeconds(3);
    }

    [Fact]
    public void The_hairpin_row_is_the_target_and_the_list_is_scrolled_to_its_content_height()
    {
        var screen = Open(withHairpin: true);
        var row = screen.nPCGiftItemList.Single(r => r.CurrentItemDataInfo.NPCGiftID == 900009);
        var content = screen.NPCGiftListView.GetContent();
        // Taken before the guide runs, so the final comparison shows the scroll left the
        // horizontal position alone.
        float x = content.AnchoredPosition.X;
        screen.NPCGiftListView.GetComponentInChildren<ScrollRect>(true)!.MovementType = MovementType.Unrestricted; // keep what the finder set
        Run(screen);
        Assert.Empty(_failed);
        Assert.Same(row.NPCGiftButton.GameObject, GuideSystem.Instance.Target);
        Assert.Equal((x, screen.NPCGiftListView.GetContentSize().Y), (content.AnchoredPosition.X, content.AnchoredPosition.Y));
    }

    [Fact]
    public void Without_the_hairpin_the_guide_ends_naming_it()
    {
        var screen = Open(withHairpin: false);
        // Rules out an empty list as the cause of the failure.
        Assert.NotEmpty(screen.nPCGiftItemList);
        Run(screen);
        Assert.Equal([(31001u, (string?)"NPCGiftListView")], _failed);
        Assert.Contains(_f!.Log.Lines, l => l.Message.Contains("没有找到梅花步摇簪", StringComparison.Ordinal));
    }
}
