/*
 * Sends faction names, searches, purposes and notices from a real client to a sandbox holding a
 * short list of taboo words, then checks both ends. A dropped text gets no answer to wait for, so
 * each test sends a membership request after it and waits for that reply. By then the text has
 * been dealt with, and the server's ignored count, the stored faction and the client's notices can
 * be read. Purpose and notice cases first found a faction to amend.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>Faction names and texts against the server's taboo words: one that holds a word is dropped, any other is taken.</summary>
public sealed class FactionTabooSandboxTests : IDisposable
{
    // the empty word of a careless table matches nothing
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), tabooWords: ["逆贼", "", PlayerTextCases.Taboo]);

    public void Dispose() => _road.Dispose();

    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    /// <summary>
    /// Counts over everything the road has heard since it was built, so a caller waiting for a new
    /// notice has to compare with an earlier count.
    /// </summary>
    private int Count(DialogFactionsDataType code) => _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)code);

    private SandboxFaction Faction => _road.Features.Get<SandboxFaction>();

    public static TheoryData<string, string, bool> Texts => new()
    {
        // what is sent, its text, whether the server takes it
        { "found", "青云", true },
        { "found", "逆贼", false },
        { "found", "青云逆贼", false },
        { "search", "青鸾阁", true },
        { "search", "逆贼阁", false },
        { "purpose", "同心同德", true },
        { "purpose", "共讨逆贼", false },
        { "notice", "今日议事", true },
        { "notice", "逆贼当诛，众姐妹听令", false },
    };

    /// <summary>
    /// For 青云逆贼 the word sits at the end of an otherwise fine name: the request is ignored once, no
    /// CreateResult comes and the role stays without a faction.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_holding_a_taboo_word_is_dropped_and_any_other_is_taken(string kind, string text, bool taken)
    {
        long faction = 0;
        string purpose = "", notice = "";
        // Only amendments need a faction to exist. A founding case must start without one, or its
        // membership and CreateResult checks would already be met by this step.
        if (kind is "purpose" or "notice")
        {
            _road.Send(() => Count(DialogFactionsDataType.CreateResult) == 1, CreateFactionSend.Instance.Writer("青云"));
            Assert.Equal(CreateFactionResult.C_creatSucceed, Hub.CreatState);
            faction = Faction.Store.MemberOf(_road.RoleId)!.FactionId;
            (purpose, notice) = (Faction.Store.FactionById(faction)!.Purpose, Faction.Store.FactionById(faction)!.Notice);
        }
        // Sent without waiting, because a dropped request would leave a wait for its own answer to
        // time out.
        _road.Player.SendMsg(kind switch
        {
            "found" => CreateFactionSend.Instance.Writer(text),
            "search" => FindFactionNameGetFactionSend.Instance.Writer(text),
            "purpose" => AmendFactionPurposeSend.Instance.Writer(text),
            _ => AmendFactionNoticeSend.Instance.Writer(text),
        });
        // answered in order: the membership's answer comes after the request's
        int asked = Count(DialogFactionsDataType.IsHaveFaction);
        // Waits for one more than the count already heard, so a membership notice from earlier
        // cannot end the wait too soon.
        _road.Send(() => Count(DialogFactionsDataType.IsHaveFaction) > asked, GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));

        // The count covers the whole session, so this also shows that the founding and the
        // membership request were not ignored.
        Assert.Equal(taken ? 0 : 1, _road.IgnoredCount);
        switch (kind)
        {
            case "found":
                // After a dropped founding MemberOf gives null, the pattern fails and the expected
                // name is null too.
                Assert.Equal(taken ? text : null, Faction.Store.MemberOf(_road.RoleId) is { } m ? Faction.Store.FactionById(m.FactionId)!.Name : null);
                Assert.Equal(taken ? 1 : 0, Count(DialogFactionsDataType.CreateResult));
                break;
            case "search":
                Assert.Equal(taken ? 1 : 0, Count(DialogFactionsDataType.FindFactionResult));
                break;
            case "purpose":
                // Both texts are compared at once: the purpose changes only when taken, and the
                // notice must keep its earlier value either way.
                Assert.Equal((taken ? text : purpose, notice), (Faction.Store.FactionById(faction)!.Purpose, Faction.Store.FactionById(faction)!.Notice));
                Assert.Equal(taken ? 1 : 0, Count(DialogFactionsDataType.AmendPurpose));
                break;
            default:
                Assert.Equal((purpose, taken ? text : notice), (Faction.Store.FactionById(faction)!.Purpose, Faction.Store.FactionById(faction)!.Notice));
                Assert.Equal(taken ? 1 : 0, Count(DialogFactionsDataType.AmendNotice));
                break;
        }
    }

    /// <summary>
    /// Each row holds the field to amend, the reason shown on failure, the text sent and the text
    /// expected in the store; a null last value means the request is dropped.
    /// </summary>
    public static TheoryData<string, string, string, string?> Cleaned => PlayerTextCases.OneLineFor("purpose", "notice");

    [Theory]
    [MemberData(nameof(Cleaned))]
    public void A_purpose_or_notice_is_kept_cleaned_and_one_hiding_a_taboo_word_is_dropped(string kind, string why, string sent, string? kept)
    {
        _road.Send(() => Count(DialogFactionsDataType.CreateResult) == 1, CreateFactionSend.Instance.Writer("青云"));
        long faction = Faction.Store.MemberOf(_road.RoleId)!.FactionId;
        // Reads the store anew at each call, so the same function gives the text before and after
        // the amendment.
        string Text() => kind == "purpose" ? Faction.Store.FactionById(faction)!.Purpose : Faction.Store.FactionById(faction)!.Notice;
        string before = Text();
        _road.Player.SendMsg(kind == "purpose" ? AmendFactionPurposeSend.Instance.Writer(sent) : AmendFactionNoticeSend.Instance.Writer(sent));
        int asked = Count(DialogFactionsDataType.IsHaveFaction);
        _road.Send(() => Count(DialogFactionsDataType.IsHaveFaction) > asked, GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        // With kept null the comparison falls back to the text from before, so a dropped amendment
        // must leave the field as it was.
        Assert.True((kept ?? before) == Text(), why);
        Assert.Equal(kept == null ? 1 : 0, _road.IgnoredCount);
    }
}
