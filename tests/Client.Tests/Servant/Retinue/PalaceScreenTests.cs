/*
 * Checks the palace popup by pushing palace records and result codes into the hub and reading back
 * its controls, the tips, the log and the requests. The record supplies level and power, and the
 * table supplies the next need and the bonuses. The popup takes in pushes before it is ever shown,
 * so the tests of the record read its texts without opening it.
 */
using Client.Tests.Servant;
using Protocol.Messages;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The palace popup: levels, power against the next need, bonus totals with gains, the top level, the result tips (also while hidden).</summary>
public sealed class PalaceScreenTests : IDisposable
{
    private readonly RetinueFixture _f = new();

    /// <summary>
    /// Bonuses add up from row 0 to the level: level 0 has 100 HP and 1 attack, level 1 has 100 +
    /// 50 = 150 HP and 1 + 10 = 11 attack. The rows end at 2, which makes level 2 the top.
    /// </summary>
    public PalaceScreenTests()
    {
        // row 1 adds 50 HP and 10 attack; row 2 adds 2.5 speed; no row 3
        HubTables.Load(UpgradePalaceTableManager.Instance,
            "等级差间距,升级需要宫力,宫力物攻,宫力生命,宫力速度\n0,0,1,100,0\n1,300,10,50,0\n2,600,0,0,2.5\n");
    }

    public void Dispose() => _f.Dispose();

    private static DialogServantPalace Screen => ZRUIHelper.Instance.GetInstance<DialogServantPalace>();

    private static string Text(string control) => ((ZRUIText)Screen[control]!).text.Content;

    private static float Bar => ((ZRUIImage)Screen["ExpBar"]!).image.FillAmount;

    private static void Push(uint exp, uint level, bool ready) =>
        Hub.UpdatePalace(new PalaceData { Exp = exp, Level = level, LevelUpgrade = ready, MaxCombatPower = 4321 });

    [Fact]
    public void The_record_shows_levels_power_bar_and_the_totals_with_the_gains_of_the_next_level()
    {
        // before any push: level 0 against row 1
        Assert.Equal(Lang(10162) + ": 0", Text("CurrentLevelTxt"));
        Assert.Equal(Lang(10163) + ": 1", Text("NextLevelTxt"));
        Assert.Equal(("0", "0/300", 0f), (Text("CurrentCombatPowerNumberTxt"), Text("ExpNumberTxt"), Bar));
        Assert.Equal(Lang(10112) + ":     +100", Text("CurrentHpTxt"));
        Assert.Equal(Lang(10112) + ":     +150<color=#FC3662>(+50)</color>", Text("NextHpTxt"));
        Assert.Equal(Lang(10114) + ":     +11<color=#FC3662>(+10)</color>", Text("NextAttackTxt"));
        Assert.Equal(Lang(10117) + ":     +0", Text("NextSpeedTxt")); // unchanged: no bracket

        Push(150, 0, false);
        Assert.Equal(("150", "4321", "150/300", 0.5f), (Text("CurrentCombatPowerNumberTxt"), Text("CombatPowerMaxNumberTxt"), Text("ExpNumberTxt"), Bar));
        Assert.False(Screen["UpgradeLevelUpgradeImg"]!.GameObject.ActiveSelf);

        // The next column now adds row 2, which has speed but no HP, so speed gets a bracket and
        // HP stays at 150 without one.
        Push(650, 1, true);
        Assert.True(Screen["UpgradeLevelUpgradeImg"]!.GameObject.ActiveSelf);
        Assert.Equal(Lang(10117) + ":     +2.5<color=#FC3662>(+2.5)</color>", Text("NextSpeedTxt")); // general float format
        Assert.Equal(Lang(10112) + ":     +150", Text("NextHpTxt"));
    }

    [Fact]
    public void At_the_top_level_the_power_shows_alone_with_a_full_bar_and_the_next_column_repeats_the_totals()
    {
        // With no further row there is no need to show after a slash, and the bar is full whatever
        // the power.
        Push(900, 2, false);
        Assert.Equal(("900", 1f), (Text("ExpNumberTxt"), Bar));
        Assert.Equal(Lang(10117) + ":     +2.5", Text("CurrentSpeedTxt"));
        Assert.Equal(Text("CurrentSpeedTxt"), Text("NextSpeedTxt"));
        Assert.Equal(Text("CurrentHpTxt"), Text("NextHpTxt"));
    }

    public static TheoryData<byte, uint> Results => new() { { 1, 10146 }, { 3, 10164 }, { 4, 10337 }, { 2, 0 }, { 0, 0 } };

    [Theory]
    [MemberData(nameof(Results))]
    public void Results_give_their_tips_while_hidden_too_and_the_button_always_asks(byte back, uint tip)
    {
        _ = Screen; // made, never shown
        int before = TipManager.Instance.Shown.Count;
        Hub.UpgradePalace(back);
        if (tip == 0) Assert.Equal(before, TipManager.Instance.Shown.Count);
        else Assert.Equal(Lang(tip), TipManager.Instance.Shown[^1]);
        // The sound is observed through a logged error that ends in its id; codes other than 4
        // must log none.
        Assert.Equal(back == 4, _f.Log.Errors.Any(e => e.EndsWith("ID:414902", StringComparison.Ordinal))); // the level-up sound

        Screen.ShowDlg(true);
        Screen.OnclickUpgradeLevel(); // the marker is off: the server decides
        Assert.Single(_f.Requests(350));
    }

    /// <summary>
    /// Counted from the first opening, nudges fall at 0 and 1 s (the openings), 5 and 6 s, then 10
    /// and 11 s, which gives 1, 2, 3, 4 and 6. The first chain outlives the short hiding because it
    /// looks at visibility when its 5 s are up, not in between.
    /// </summary>
    [Fact]
    public void Every_opening_starts_a_nudge_chain_of_its_own_and_a_chain_ends_once_it_finds_the_screen_hidden()
    {
        Screen.ShowDlg(true);
        Assert.Equal(1, Screen.Nudges);
        Screen.ShowDlg(false);
        _f.Host.StepSeconds(1f);
        Screen.ShowDlg(true); // within 5 s: a second chain beside the first
        Assert.Equal(2, Screen.Nudges);
        _f.Host.StepSeconds(4.2f); // the first chain's 5 s
        Assert.Equal(3, Screen.Nudges);
        _f.Host.StepSeconds(1f); // the second's
        Assert.Equal(4, Screen.Nudges);
        _f.Host.StepSeconds(5f);
        Assert.Equal(6, Screen.Nudges);

        Screen.ShowDlg(false);
        // Eleven seconds reach past the next turns of both chains, at 15 and 16 s, so an unchanged
        // count shows that both have ended.
        _f.Host.StepSeconds(11f);
        Assert.Equal(6, Screen.Nudges);
    }
}
