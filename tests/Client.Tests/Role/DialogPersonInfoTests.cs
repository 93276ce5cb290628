/*
 * Checks the card that shows another player: how an answer fills it, which actions it offers or
 * refuses, and how it closes. Player builds an answer with handy defaults, Answer puts it through
 * the same framing and handler that a network message would take, and Open shows the card before
 * the answer arrives. Tests then read the card's texts and buttons, the last tip and the messages
 * sent. Friend data, user data and tips live in shared singletons, so Befriend and direct writes
 * to UserInfo set up the conditions the card looks at.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Role;

/// <summary>Another player's card: filling from the answer, the action row, the refusals of the palace actions and the delete outcomes.</summary>
public sealed class DialogPersonInfoTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load((DecorationTableManager.Instance, "beijing_data"), (UIEffectTableManager.Instance, "ui_effect_data"));
    });

    public void Dispose() => _f.Dispose();

    private static DialogPersonInfo Card => ZRUIHelper.Instance.GetInstance<DialogPersonInfo>();

    /// <summary>
    /// The defaults describe an offline player "p9" with a blank faction, intimacy 100, power 9600,
    /// level 15 and popularity 12; tests name only what they vary.
    /// </summary>
    private static PersonInfoMessage.Response Player(uint grade = 5, bool show = false, bool online = false, byte bond = 1, string id = "p9", params uint[] decorations) =>
        new(show, new PersonCard(id, 0, 0, "柳如烟", 0, "   ", 9600, 100, 0, 15, 2, online, grade, 2, 40, new ValueList<uint>(decorations), bond, 12, 0, ValueList<uint>.Empty));

    /// <summary>
    /// Encodes the response and decodes it again, so a mismatch between writing and reading the
    /// message would show here too. The handler gets null as its first argument and so must work
    /// without it.
    /// </summary>
    private static void Answer(PersonInfoMessage.Response card) =>
        new CmdPersonInfoMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(card).Data));

    /// <summary>
    /// The card is shown first, because an answer fills a card that is already open.
    /// </summary>
    private static DialogPersonInfo Open(PersonInfoMessage.Response card)
    {
        Card.ShowDlg(true);
        Answer(card);
        return Card;
    }

    private static void Befriend(string id) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Add(new Friend { OnlyId = id, NickName = "柳如烟" });

    [Fact]
    public void The_answer_fills_the_card_and_a_friend_gets_the_delete_row_in_second_place()
    {
        var d = Open(Player(show: true));
        // The faction in the answer is three spaces, and a blank one must read 无 instead of
        // leaving a gap.
        Assert.Equal(("柳如烟", "无", "100", "9600", "15", "40"), (d.TextOf("NameTxt"), d.TextOf("FactionTxt"), d.TextOf("IntimacyTxt"), d.TextOf("FightingTxt"), d.TextOf("LevelTxt"), d.TextOf("GlamourTxt")));
        Assert.Equal("人气：12", d.TextOf("PopularityTxt"));
        // every label of the card reads with its colon
        Assert.Equal(["派系：", "好感：", "魅力：", "战力："], new[] { "FactionLabel", "IntimacyLabel", "GlamourLabel", "FightingLabel" }.Select(d.TextOf));
        Assert.True(d.LevelGrey); // offline
        Assert.False(d.KechienShown);
        // The order matters as much as the content: index 1 holds icon 6 here and is looked at
        // again after the next answer.
        Assert.Equal([1u, 6u, 3u, 4u, 9u, 11u, 10u], d.Buttons.Select(b => b.Icon));
        Assert.Equal("VIP2", ((ZRUIImage)d["VipImg"]!).image.ArtText); // its art is missing: the badge reads the level

        // A second answer to the open card must overwrite the first: online clears the grey level,
        // and bond 2 turns on the kechien mark while the second button becomes icon 2.
        Answer(Player(online: true, bond: 2));
        Assert.Equal(2u, d.Buttons[1].Icon);
        Assert.False(d.LevelGrey);
        Assert.True(d.KechienShown);
    }

    // an accepted thumbs-up shows the count the server answered on the card it was given from; one for another role leaves it
    [Fact]
    public void An_accepted_thumbs_up_for_the_shown_role_shows_its_new_popularity()
    {
        var d = Open(Player());
        void Liked(string uid, ulong count) =>
            new RespondPopulationValueStats().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new PopularityMessage.Response(uid, 1, count)).Data));
        Liked("p9", 13);
        Assert.Equal("人气：13", d.TextOf("PopularityTxt"));
        // The id differs from the shown "p9", so the count of 40 must be ignored and 13 stays.
        Liked("p8", 40);
        Assert.Equal("人气：13", d.TextOf("PopularityTxt"));
    }

    [Fact]
    public void The_card_plays_the_effects_of_the_decorations_it_knows_once_each_and_a_new_answer_replaces_them()
    {
        // Id 6 comes twice and 99 is not known, so four ids give two effects. The names are sorted
        // to keep the comparison free of the order in the collection.
        Open(Player(decorations: [6, 99, 6, 8]));
        Assert.Equal(["UI_zs_chuiliu", "UI_zs_fengguan"], ZRParticleSystemManager.EffectPrefabs.Where(e => e.Value.IsCurrentPlay).Select(e => e.Key).Order());
        // The new answer holds one decoration; the two effects from before must have stopped, or
        // they would appear in this list as well.
        Answer(Player(decorations: [1]));
        Assert.Equal(["UI_zs_xiangkuang"], ZRParticleSystemManager.EffectPrefabs.Where(e => e.Value.IsCurrentPlay).Select(e => e.Key));
    }

    [Fact]
    public void Opened_without_the_information_button_the_photo_and_the_role_row_wait_for_a_plain_opening()
    {
        // The last argument false opens the card without the information button, which disables
        // the photo and the first action.
        Card.Show(true, null, false);
        Answer(Player());
        Assert.False(Card.PhotoUsable);
        Assert.False(Card.Buttons[0].button.Interactable);
        // Closing and opening plainly must lift that limit; a flag kept from the first opening
        // would leave the photo dead.
        Card.ShowDlg(false);
        Card.ShowDlg(true);
        Assert.True(Card.PhotoUsable);
        Answer(Player());
        Assert.True(Card.Buttons[0].button.Interactable);
    }

    /// <summary>
    /// The rows fix the order of the checks. A visit tests friendship, then the target's grade; a
    /// drink tests the own grade (7 fails, 8 passes), then the target's grade, then friendship; a
    /// greeting needs no friendship.
    /// </summary>
    public static TheoryData<string, uint, uint, bool, uint, (ushort, ushort)?> Refusals => new()
    {
        // action, own grade, target grade, friend, tip, request sent
        { "greet", 9, 0, true, 11127, null },
        { "greet", 9, 5, false, 0, (28, 40) },
        { "visit", 9, 0, false, 11742, null },  // friendship is tested first
        { "visit", 9, 0, true, 11127, null },
        { "visit", 9, 5, true, 0, (28, 1) },
        { "drink", 7, 5, true, 10976, null },
        { "drink", 8, 0, false, 11127, null },  // the own grade passes, the target has none
        { "drink", 8, 5, false, 11784, null },
        { "drink", 8, 5, true, 0, (28, 10) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_palace_actions_refuse_in_their_order_and_send_only_when_every_check_passes(string action, uint ownGrade, uint targetGrade, bool friend, uint tip, (ushort, ushort)? sent)
    {
        // Grade and friendship are set before the card opens, so they hold both when it is filled
        // and when the action runs.
        UserInfo.Instance.OfficialGrade = ownGrade;
        if (friend) Befriend("p9");
        var d = Open(Player(targetGrade));
        TipManager.Instance.ShowTip("before");
        // Cleared after opening, so that what remains is what the action itself sent.
        _f.Sent.Clear();
        if (action == "greet") d.PayVisitOnclickBtn();
        else if (action == "visit") d.PayRespecOnclickBtn();
        else d.PayDrinkOnclickBtn();
        Assert.Equal(tip == 0 ? "before" : LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
        Assert.Equal(sent is { } pair ? [pair] : Array.Empty<(ushort, ushort)>(), _f.Sent.Readers.Select(r => (r.BigId, r.SmallId)).ToArray());
        // A sent request closes the card, while a refusal leaves it open for another choice.
        Assert.Equal(sent == null, ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>());
    }

    [Theory]
    [InlineData(DeleteFriendState.Successed, 10537u, false)]
    [InlineData(DeleteFriendState.FriendListEmpty, 10537u, false)]
    [InlineData(DeleteFriendState.FrienNotInList, 90001u, true)]
    [InlineData(DeleteFriendState.Other, 90001u, true)]
    [InlineData(DeleteFriendState.None, 90001u, true)]
    [InlineData(DeleteFriendState.kechiening, 11380u, true)]
    public void A_delete_outcome_is_told_only_while_the_card_shows(DeleteFriendState state, uint tip, bool stays)
    {
        var friends = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        Card.ShowDlg(false); // made, hidden: it hears the outcome and says nothing
        TipManager.Instance.ShowTip("before");
        friends.DeleteFriendList(state, []);
        Assert.Equal("before", TipManager.Instance.Last);

        // The same outcome again with the card open: now it tips, and the two states with text
        // 10537 also close the card.
        Open(Player());
        friends.DeleteFriendList(state, []);
        Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
        Assert.Equal(stays, ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>());
    }

    [Fact]
    public void An_answer_about_the_viewer_closes_the_card_and_the_close_callback_runs_once()
    {
        int closed = 0;
        Card.Show(true, () => closed++, true);
        // The test counts on "u1" being the viewer's own id; the answer then closes the card and
        // runs the callback.
        Answer(Player(id: "u1"));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>());
        // Closing a card that is already closed must not run the callback again, so the count
        // stays at 1.
        Card.ShowDlg(false);
        Assert.Equal(1, closed);
    }
}
