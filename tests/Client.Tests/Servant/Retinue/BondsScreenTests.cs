/*
 * Drives the bonds screen against a small bond table and a hand-made set of servants. The
 * constructor loads the tables first and then delivers the servants, since the bonds are worked
 * out from both. The tests open the screen, pick a servant's row and read back the bond rows, the
 * sums and the attribute panel. A change of state arrives by delivering a new servant list, which
 * stands for the server's push after a request.
 */
using Client.Tests.Servant;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The bonds screen: the three states of a bond row, the activation factor, the bonus sums and the activation request.</summary>
public sealed class BondsScreenTests : IDisposable
{
    /// <summary>
    /// An id that Servants leaves out, so the bond naming it has a partner the player does not own.
    /// </summary>
    private const uint Stranger = 399999;
    private readonly RetinueFixture _f = new(withServants: false);

    public BondsScreenTests()
    {
        Shipped(AttributeTableManager.Instance, "prop_data"); // 1301 bond HP, 1302 bond attack
        // Attributes and bonuses pair up by position: level 1 gives 10 to 1302 (attack) and 50 to
        // 1301 (HP), and level 2 doubles both for the first slot.
        HubTables.Load(KizunaTableManager.Instance, "随从编号,渊源序列,渊源随从,渊源等级,渊源属性,渊源加成\n" +
            $"{HubTables.Card},1,{HubTables.Partner},1,\"1302,1301\",\"10,50\"\n{HubTables.Card},1,{HubTables.Partner},2,\"1302,1301\",\"20,100\"\n" +
            $"{HubTables.Card},2,{HubTables.Third},1,\"1302,1301\",\"10,50\"\n{HubTables.Card},3,{Stranger},1,\"1302,1301\",\"10,50\"\n");
        // The partner's activation count picks the factor: three activations add 0.25, one adds
        // 0.1.
        HubTables.Load(KizunaAdditionTableManager.Instance, "激活次数,效果加成\n0,0\n1,0.1\n3,0.25\n");
        Deliver(Servants(secondActive: false));
    }

    public void Dispose() => _f.Dispose();

    private static DialogKizuna Screen => ZRUIHelper.Instance.GetInstance<DialogKizuna>();

    /// <summary>The card in the line-up (break 2) with slot 1 active, slot 2 as given and slot 3 to a stranger; the partner at break 0 activated three times.</summary>
    private static List<ServantData> Servants(bool secondActive, bool embattle = true, uint partnerBreak = 0)
    {
        var card = HubTables.Full(HubTables.Card, level: 3, embattle: embattle);
        card.BreakLevel = 2;
        card.DicKizuna[KizunaType.One] = new KizunaData { Type = KizunaType.One, Activation = true };
        card.DicKizuna[KizunaType.Two] = new KizunaData { Type = KizunaType.Two, Activation = secondActive };
        card.DicKizuna[KizunaType.Three] = new KizunaData { Type = KizunaType.Three };
        var partner = HubTables.Full(HubTables.Partner, level: 2);
        partner.ActivationKizunaLevel = 3;
        partner.BreakLevel = partnerBreak;
        var third = HubTables.Full(HubTables.Third, level: 2);
        third.ActivationKizunaLevel = 1;
        return new List<ServantData> { card, partner, third, HubTables.Full(HubTables.Leader, level: 5, embattle: true) };
    }

    [Fact]
    public void Bond_rows_show_their_state_and_the_active_ones_sum_with_the_partners_factor()
    {
        Screen.ShowDlg(true);
        var card = Screen.Servants.First(r => r.ServantData!.Id == HubTables.Card);
        Assert.True(card.UpgradeMark); // slot 2's partner is owned and not activated
        card.OnClick();
        var rows = Screen.Bonds;
        Assert.Equal(3, rows.Count);

        Assert.Equal("1" + Lang(10528), rows[0].Level); // the lower break level (0) plus 1
        Assert.Equal(("12", "62"), rows[0].Values);    // 10 and 50 raised by a quarter, cut
        Assert.Equal("3" + Lang(10458) + "25%", rows[0].Activation);
        Assert.True(rows[1].ActivationShown);
        Assert.True(rows[2].NotHaveShown);
        // The sums keep the fractions that the rows cut: 10 x 1.25 = 12.5 and 50 x 1.25 = 62.5.
        // Slots 2 and 3 are not active and add nothing.
        Assert.Equal((12.5f, 62.5f), (Screen.ActivationTotal.Attack, Screen.ActivationTotal.Hp));

        Screen.OnClickKizunaAttribute();
        // The panel lists HP before attack and cuts the sums to whole numbers.
        Assert.Equal(new[] { Lang(10095) + DialogKizuna.Blanks + "62", Lang(10096) + DialogKizuna.Blanks + "12" }, Screen.PanelEntries);

        rows[1].OnClickActivation();
        var sent = Assert.Single(_f.Requests(211));
        // The reads consume the message in order, so the servant's id must be read before the
        // slot's byte.
        Assert.Equal((HubTables.Card, (byte)2), (sent.ReadUint32(), sent.ReadUint8()));
        Assert.Equal(string.Empty, Screen.Bonds[1].Level); // unchanged until the servant's record arrives

        Deliver(Servants(secondActive: true));
        Assert.Equal("1" + Lang(10528), Screen.Bonds[1].Level);
        Assert.Equal(Lang(10460), Screen.Bonds[1].Activation); // the partner's first activation
        // Slot 2 adds its bonus raised by a tenth: 12.5 + 10 x 1.1 = 23.5 attack and 62.5 + 50 x
        // 1.1 = 117.5 HP.
        Assert.Equal((23.5f, 117.5f), (Screen.ActivationTotal.Attack, Screen.ActivationTotal.Hp));
    }

    [Fact]
    public void Without_an_active_bond_the_panel_gives_a_tip()
    {
        Screen.ShowDlg(true);
        // Servants gives this servant no bonds, so there is nothing to sum up.
        Screen.OnClickServant(Screen.Servants.First(r => r.ServantData!.Id == HubTables.Third));
        Screen.OnClickKizunaAttribute();
        Assert.Equal(Lang(10649), TipManager.Instance.Last);
        Assert.Empty(Screen.PanelEntries);
    }

    [Fact]
    public void Past_six_entries_the_panel_grows_the_same_way_at_every_opening()
    {
        Screen.ShowDlg(true);
        var bg = Screen["KizunaAttributeBgImg"]!.Transform;
        var title = Screen["KizunaAttributeTitleBgImg"]!.Transform;
        // Measured before the first opening; all later layouts are compared with these values, not
        // with the previous opening.
        var (size, at, titleAt) = (bg.SizeDelta, bg.LocalPosition, title.LocalPosition);
        var nine = new AttributeData { Hp = 1, Attack = 1, MagicAttack = 1, Defense = 1, MagicDefense = 1, Speed = 1, Hit = 1, Dodge = 1, CrticalStrike = 1 };
        for (int opening = 0; opening < 2; opening++)
        {
            Screen.UpdateKizunaList(Screen.Servants.First(r => r.ServantData!.Id == HubTables.Third).ServantData!); // no active bond
            // With no active bond behind them, the nine entries come from this data alone, one for
            // each non-zero attribute.
            Screen.AddActivationAttribute(nine);
            Screen.OnClickKizunaAttribute();
            Assert.Equal(9, Screen.PanelEntries.Count);
            // Growth must start from the original layout: if it piled up, the second opening would
            // be 282 taller instead of 141.
            Assert.Equal((size.Y + 141, at.Y + 69, titleAt.Y + 92), (bg.SizeDelta.Y, bg.LocalPosition.Y, title.LocalPosition.Y));
        }

        Screen.UpdateKizunaList(Screen.Servants.First(r => r.ServantData!.Id == HubTables.Third).ServantData!);
        Screen.AddActivationAttribute(new AttributeData { Hp = 1, Attack = 1, MagicAttack = 1, Defense = 1, MagicDefense = 1, Speed = 1 });
        Screen.OnClickKizunaAttribute();
        Assert.Equal(6, Screen.PanelEntries.Count);
        // Going from nine entries back to six must also undo the growth left by the earlier
        // openings.
        Assert.Equal((size.Y, at.Y, titleAt.Y), (bg.SizeDelta.Y, bg.LocalPosition.Y, title.LocalPosition.Y)); // six: the starting layout
    }

    [Theory]
    [InlineData(true, 0u, "小红")]
    [InlineData(false, 2u, "小红+2")]
    public void The_partners_name_carries_its_break_level_and_the_buttons_dot_follows_the_line_up(bool embattle, uint partnerBreak, string name)
    {
        // Replaces the constructor's servants, so the line-up state and the partner's break level
        // are those of the case.
        Deliver(Servants(secondActive: false, embattle, partnerBreak));
        Screen.ShowDlg(true);
        var card = Screen.Servants.First(r => r.ServantData!.Id == HubTables.Card);
        card.OnClick();
        // A break level of 0 adds no suffix to the name, while 2 adds "+2".
        Assert.Equal(name, Screen.Bonds[0].ShownName);
        Assert.Equal("小蓝", Screen.Bonds[1].ShownName);
        Assert.Equal(embattle, Screen.Bonds[1].ActivationMark);
        Assert.True(card.UpgradeMark); // the servant row's dot ignores the line-up
    }

    [Fact]
    public void A_re_sort_keeps_the_selected_servant_and_showing_again_selects_the_first_row()
    {
        Screen.ShowDlg(true);
        // Remembered as an id because the first row is compared again after a re-sort and a
        // reopening.
        var first = Screen.Servants[0].ServantData!.Id;
        var other = Screen.Servants.First(r => r.ServantData!.Id != first);
        other.OnClick();
        ZRDataSubjectManager.Instance.Notify(Hub, 19, null); // ListSort
        Assert.Equal(other.ServantData!.Id, Screen.CurrentServantId);
        // The row is looked up again by id, so the check holds for whichever row now shows the
        // servant.
        Assert.True(Screen.GetListViewServant(other.ServantData!.Id)!.Selected);
        Screen.ShowDlg(false);
        Screen.ShowDlg(true);
        // Hiding and showing drops the choice made by the click, unlike the re-sort above.
        Assert.Equal(first, Screen.CurrentServantId);
    }
}
