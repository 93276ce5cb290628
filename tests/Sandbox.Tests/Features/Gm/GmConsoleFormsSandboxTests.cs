/*
 * Runs a table of console commands against a fresh road, each row naming a quantity to measure and
 * the change it should undergo. Measure reads that quantity from server state before and after the
 * command is typed, and the theory compares the difference with the row. Two further tests cover
 * what the table cannot: faction experience, which needs a faction to be created first, and the
 * contents of a composed mail.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The commands the GM console's buttons, pickers and mail composer send, typed as they are: each changes the role as it says, or is refused and changes nothing.</summary>
public sealed class GmConsoleFormsSandboxTests : IDisposable
{
    private static readonly string Csv = ShippedAssets.CsvData;

    /// <summary>
    /// The commands reach into many features, so the road is given the item, skin, servant,
    /// biography, shop and battle tables together. Ids in the rows, such as 30019 or 300006, must
    /// exist in them for the accepting rows to pass.
    /// </summary>
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Csv), skinTables: SandboxSkinTables.FromFolder(Csv),
        servantTables: SandboxServantTables.FromFolder(Csv), biographyTables: SandboxBiographyTables.FromFolder(Csv),
        shopTables: SandboxShopTables.FromFolder(Csv), battleTables: SandboxBattleTables.FromFolder(Csv));

    /// <summary>
    /// The mark has to be in place before a command is typed, or even well-formed commands would be
    /// refused for want of rights.
    /// </summary>
    public GmConsoleFormsSandboxTests() => _road.Features.Get<SandboxGm>().MarkGm("feature-uid");

    public void Dispose() => _road.Dispose();

    private bool Type(string command) => GmTyping.Type(_road, command);

    private long RoleId => _road.RoleId;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(RoleId).Held(item);

    /// <summary>
    /// Meant for servants the role already owns, such as 300001 in the rows; the null-forgiving
    /// operator hides a miss until the result is used.
    /// </summary>
    private SandboxServant Servant(uint id) => _road.Features.Get<SandboxServants>().ServantsOf(RoleId).Find(id)!;

    /// <summary>What a case looks at, as one number.</summary>
    private long Measure(string what)
    {
        // Each reading comes from the server's state, not from what the client was told. The names
        // are the strings used in the rows of Forms, so a new quantity needs an arm here, and an
        // unknown name throws instead of quietly measuring nothing.
        var f = _road.Features;
        var role = _road.Server.RoleInfo.StateOf(RoleId);
        // Level and experience are packed as level * 1,000,000,000 + experience, so one difference
        // checks both. A servant going from level 8 to 9 with its experience unchanged differs by
        // exactly 1,000,000,000. This holds while experience stays below that factor. Outside a
        // faction the contribution reads -1, so a refused command still gives a difference of 0.
        return what switch
        {
            "gold" => (long)Held(500000),
            "silver" => (long)Held(500001),
            "points" => (long)Held(500002),
            "item 100002" => (long)Held(100002),
            "VIP experience" => (long)Held(500066),
            "skins" => f.Get<SandboxSkins>().SkinsOf(_road.ServerSide.Role!).Owned.Count,
            "servants" => f.Get<SandboxServants>().ServantsOf(RoleId).Servants.Count,
            "servant 300001" => Servant(300001).Level * 1_000_000_000L + Servant(300001).Exp,
            "talent 10000 of servant 300001" => Servant(300001).Talents[10000].Level,
            "role" => role.Level * 1_000_000_000L + role.Experience,
            "chapter 20000 open" => f.Get<SandboxStory>().StartRefusal(RoleId, 20000, 200001) == null ? 1 : 0,
            "biography levels finished" => f.Get<SandboxBiography>().Store.Update(RoleId, () => new BiographyState(), s => s.Biographies.Values.Sum(b => b.Levels.Values.Count(l => l.Finish))),
            "arena challenges" => f.Get<SandboxArena>().StateOf(RoleId).Remain,
            "faction contribution" => f.Get<SandboxFaction>().Store.MemberOf(RoleId) is { } m ? f.Get<SandboxFaction>().Store.FactionById(m.FactionId)!.Contribution : -1,
            "post" => f.Get<SandboxOfficial>().Store.Get(RoleId).Post,
            "mails" => f.Get<SandboxMail>().StateOf(RoleId).Mails.Count,
            _ => throw new ArgumentException(what),
        };
    }

    // the command, what it changes, and by how much (0: refused, nothing changes; null: it grows by what the tables make of it)
    public static TheoryData<string, string, long?> Forms => new()
    {
        { "add gold 1000", "gold", 1000 },
        { "add gold 1000000", "gold", 1_000_000 },
        { "add silver 1000", "silver", 1000 },
        { "add point 1000", "points", 1000 },
        { "add item 100002 add 3", "item 100002", 3 },
        { "add item 100101 add 1", "gold", 0 },                     // the button's item is not in the sample item table
        { "add skin 30019 add 1", "skins", 1 },
        { "add skin 500000 add 1", "skins", 0 },                    // the button's skin is no skin
        { "add servant 300006", "servants", 1 },
        { "add servant 300000", "servants", 0 },                    // the leading role: every role has it
        { "add VipPoint 1000", "VIP experience", 1000 },
        { "add servantExp 300001 add exp 1000", "servant 300001", null },
        { "add servantExp 300000 add exp 1000", "role", null },     // the leading role's experience is the role's
        { "add servantLevel 300001 add level 1", "servant 300001", 1_000_000_000 },
        { "add servantLevel 300001 add level 50", "servant 300001", 2_000_000_000 },    // from 8, never past the role's 10
        { "add servantExp 300001 add exp 6400", "servant 300001", 1_000_000_000 },      // exactly level 8's need
        { "add servantExp 300001 add exp 100000", "servant 300001", 2_000_009_999 },    // at the role's level the bar stays short of 10,000
        { "add servantLevel 300000 add level 1", "role", null },
        { "add servantSkill 300001 add Skill 10000", "talent 10000 of servant 300001", 1 },
        { "add skillCoefficient 1001 add 1", "role", 0 },
        { "add fortuneCatEveryDay 1 add 0", "gold", 0 },
        { "add fortuneCatConsumeMoney 500000 add 1 add 20", "gold", 0 },
        { "add fortuneCatCrticalStrike 2 add 7000", "gold", 0 },
        { "add fortuneCatBaseMoney 500001 add 1 add 100", "silver", 0 },
        { "add fortuneCatConsumeMoneyFormula 500000 add 1 add 10", "gold", 0 },
        { "add chapter 20000", "chapter 20000 open", 1 },
        { "add chapter 10000", "chapter 20000 open", 0 },          // open from the start
        { "add biographyLevel 1 add level 1", "biography levels finished", 1 },
        { "add biographyLevel 10000 add level 1", "biography levels finished", 0 },
        { "add arenaChanllageNum 1", "arena challenges", 1 },
        { "add FactionExp 1000", "faction contribution", 0 },       // the role is in no faction
        { "add OfficialGrade 1", "post", 1 },
        { "add mail 0 你好 100002,2 ", "mails", 1 },
        { "add mail 1 只有一句话 ", "mails", 1 },
        { "add mail 0   ", "mails", 0 },
        { "add mail 0 坏附件 999999,1 ", "mails", 0 },
        { "pet return", "gold", 0 },                                // no pet is away
        { "faction kick", "gold", 0 },                              // the role is in no faction
        { "add gold", "gold", 0 },
        { "add gold -5", "gold", 0 },
        { "add gold 1000 add 1", "gold", 0 },
        { "add nothing 1000", "gold", 0 },
        { "ADD GOLD 1000", "gold", 0 },
        { "", "gold", 0 },
    };

    /// <summary>
    /// For the servant capped by the role's level, the packed value goes from 8,000,000,000 (level
    /// 8, no experience) to 10,000,009,999 (level 10, 9,999 in the bar), which is the 2,000,009,999
    /// its row expects. The row adding 50 levels stops at level 10 as well and differs by
    /// 2,000,000,000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_the_console_sends_changes_the_role_as_it_says_or_is_refused(string command, string what, long? change)
    {
        long before = Measure(what);
        // Type returns after the server's answer has arrived, so the second reading sees the
        // command's effect.
        bool ok = Type(command);
        long after = Measure(what);
        // A null change compares as different from 0, so rows with an open amount must be
        // accepted, just as those with an exact one.
        Assert.True(ok == (change != 0), $"{command}: answered {(ok ? "添加成功" : "添加失败")}");
        // A refusal must also leave its reason in the log; the road is new for each case, so the
        // line stems from this command.
        if (change == 0) Assert.Contains(_road.Log, l => l.Contains("GM command", StringComparison.Ordinal) && l.Contains("refused: ", StringComparison.Ordinal));
        // The pattern matches 0 as well, so refused rows are checked for no change at all. A null
        // change falls to the else branch, where any growth is enough.
        if (change is { } exact) Assert.True(after - before == exact, $"{command}: {what} {before} → {after}");
        else Assert.True(after > before, $"{command}: {what} stayed {before}");
    }

    [Fact]
    public void Faction_experience_goes_to_the_roles_faction()
    {
        // Send waits until the membership exists on the server. Measured earlier, the contribution
        // would read -1 and the baseline would be wrong.
        _road.Send(() => _road.Features.Get<SandboxFaction>().Store.MemberOf(RoleId) != null, CreateFactionSend.Instance.Writer("青云"));
        long before = Measure("faction contribution");
        Assert.True(Type("add FactionExp 1000"));
        Assert.Equal(before + 1000, Measure("faction contribution"));
    }

    [Fact]
    public void A_mail_from_the_composer_carries_its_sender_text_and_attachments()
    {
        // The fields are the sender type, the text and the attachments, with a semicolon between
        // attachments and a comma between item and count. The text contains a space of its own,
        // and the assertion below requires it to stay whole.
        Assert.True(Type("add mail 1 御花园 赏花 100002,2;500001,50 "));
        // Takes the mail with the highest id in ordinal order, which the test treats as the one
        // just sent.
        var mail = _road.Features.Get<SandboxMail>().StateOf(RoleId).Mails.OrderBy(m => m.Id, StringComparer.Ordinal).Last();
        Assert.Equal(((byte)1, "御花园 赏花"), (mail.SenderType, mail.Content));
        // Each attachment is an item id and a count, in the order they were typed.
        Assert.Equal([[100002u, 2u], [500001u, 50u]], mail.Attachments);
    }
}
