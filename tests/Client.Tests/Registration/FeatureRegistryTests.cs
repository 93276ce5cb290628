/*
 * Checks how features fill a registry and how the client then reads it. Small probe features wrap
 * a lambda, FeatureRegistry.Build runs them in the order given, and the tests look at the built
 * registry or at the exception text. Other tests go by the game's own ClientFeatures.Registry and
 * compare it with the client assembly and with ExpectedResponsePairs. Tests that need the running
 * client put a registry, sender or clock into ClientContext.Current, which is shared static state,
 * so the constructor makes a new headless host first.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Registration;

/// <summary>The features' registrations, the central places that read them, and the client context.</summary>
public sealed class FeatureRegistryTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so each one starts from the context that a
    /// new host sets up, as the test of the fresh context below shows.
    /// </summary>
    public FeatureRegistryTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Carries one lambda as its whole registration. The class name matters: the registry's
    /// duplicate error names features by it, so the expected messages contain the words Feature and
    /// Other.
    /// </summary>
    private sealed class Feature(Action<FeatureRegistry> register) : IClientFeature
    {
        public void Register(FeatureRegistry r) => register(r);
    }

    /// <summary>
    /// Has the same body as Feature but is a separate type, so that a clash between two features
    /// can be told apart by name in the message.
    /// </summary>
    private sealed class Other(Action<FeatureRegistry> register) : IClientFeature
    {
        public void Register(FeatureRegistry r) => register(r);
    }

    /// <summary>Replies that share their pair with a registered one and are never entered: the pair reads as the other.</summary>
    private static readonly Type[] Unregistered = [typeof(ClientAddAttendantAndCommentMessageData)];

    /// <summary>
    /// Compares two sets found independently: the concrete ResponseToLs subclasses found by
    /// reflection and the types the features registered. A new response class that is not
    /// registered therefore fails here without anyone editing the test.
    /// </summary>
    [Fact]
    public void Every_response_class_of_the_client_but_the_named_pair_sharers_is_registered_exactly_once_and_the_library_takes_them_all()
    {
        // IsSubclassOf leaves out ResponseToLs itself, and abstract bases are dropped because they
        // are not expected in the registry.
        var declared = typeof(MessageReciveer).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(ResponseToLs)) && !t.IsAbstract && !Unregistered.Contains(t))
            .OrderBy(t => t.Name).ToList();
        // Both lists are sorted by name because registration order is of no interest here.
        // Duplicates are kept, so a class registered twice makes this list longer and the
        // comparison fails.
        var registered = ClientFeatures.Registry.ResponseTypes.OrderBy(t => t.Name).ToList();
        Assert.Equal(declared, registered);
        // Keeps the exception list honest: a class that gets registered must be taken out of
        // Unregistered, or this fails.
        Assert.All(Unregistered, t => Assert.DoesNotContain(t, registered));

        // Runs the real registration into an empty set, then looks up one known pair to show that
        // the set is filled with usable handlers.
        var commands = new CommandsSet();
        MessageReciveer.RegisterAll(commands);
        Assert.True(commands.TryGet(76, 5, out var pill));
        Assert.IsType<UseVitalityPillResponse>(pill);
    }

    /// <summary>
    /// <see cref="ExpectedResponsePairs"/> is the game server's list and the one place a new response's pair is written: every
    /// registered response must be on it with the pair it answers on, and every class on it registered; its length is its own.
    /// </summary>
    [Fact]
    public void Every_registered_response_class_answers_on_the_pair_of_the_game_servers_list()
    {
        // Looks for a class listed twice and for a pair listed twice. The class check has to come
        // before the dictionary below, since ToDictionary throws on a repeated key without giving
        // this readable result.
        var twice = ExpectedResponsePairs.All.GroupBy(e => e.Class).Where(g => g.Count() > 1).Select(g => g.Key)
            .Concat(ExpectedResponsePairs.All.GroupBy(e => (e.Module, e.Command)).Where(g => g.Count() > 1)
                .Select(g => $"({g.Key.Module}, {g.Key.Command}) for {string.Join(" and ", g.Select(e => e.Class))}"));
        Assert.Equal([], twice);
        var expected = ExpectedResponsePairs.All.ToDictionary(e => e.Class, e => (e.Module, e.Command));

        var commands = new CommandsSet();
        MessageReciveer.RegisterAll(commands);
        var wrong = new List<string>();
        // The first direction, from registry to list. Problems are collected instead of asserted
        // one by one, so a single run reports them all.
        foreach (var type in ClientFeatures.Registry.ResponseTypes)
        {
            // The list is keyed by the simple type name, so the class name in
            // ExpectedResponsePairs must match the C# name exactly.
            if (!expected.TryGetValue(type.Name, out var pair))
            {
                wrong.Add(type.Name + " is not a response of the list (its pair goes into ExpectedResponsePairs)");
                continue;
            }
            // Checking the handler's type as well as its presence catches two classes on one pair:
            // the lookup gives back one handler, so the other class is reported.
            if (!commands.TryGet(pair.Module, pair.Command, out var handler) || handler.GetType() != type)
                wrong.Add($"{type.Name} does not answer on ({pair.Module}, {pair.Command})");
        }
        // The second direction, from list to registry: names on the list that no registered type
        // bears.
        foreach (var name in expected.Keys.Except(ClientFeatures.Registry.ResponseTypes.Select(t => t.Name)))
            wrong.Add(name + " is on the list but never registered");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Each row holds the middle part of the expected error and a registration that both probe
    /// features will run. A new kind of key in the registry needs a row here to have its duplicate
    /// check covered.
    /// </summary>
    public static TheoryData<string, Action<FeatureRegistry>> Twice => new()
    {
        { "response class UseVitalityPillResponse", r => r.Response<UseVitalityPillResponse>() },
        { "broadcast kind WEEKLY", r => r.Broadcast(emRefreshFromPsType.WEEKLY, _ => { }) },
        { "jump research type Mail", r => r.Jump(JumpRow.Does(0, () => { }), ResearchType.Mail) },
        { "jump execute id 8", r => r.JumpExecute(JumpRow.Does(0, () => { }), 8) },
        { "reset step ItemData", r => r.Reset(UserInfoResetStep.ItemData, () => { }) },
        { "table item_data in batch EnterGame", r => r.Table(GameDBBatch.EnterGame, 13, new GameDBTableEntry("item_data", () => ItemTableManager.Instance)) },
        { "entrance DialogBag", r => r.Entrance("DialogBag", () => { }) },
        { "stage LOGIN_SCENE", r => r.Stage(EnumStageType.LOGIN_SCENE, static () => new LoginStage()) },
        { "service IAvatarPictures", r => r.Provide<IAvatarPictures>(new AvatarPictures()) },
        { "money door SILVER", r => r.MoneyDoor(MoneyType.SILVER, static () => MainDlg.Screen) },
    };

    /// <summary>
    /// Both probes run the same action, so the second one always meets a taken key. Feature stands
    /// first in the array and is therefore named first in the message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Twice))]
    public void One_key_registered_by_two_features_stops_the_build_naming_both(string what, Action<FeatureRegistry> register)
    {
        var e = Assert.Throws<InvalidOperationException>(() => FeatureRegistry.Build([new Feature(register), new Other(register)]));
        Assert.Equal("feature registry: " + what + " registered by both Feature and Other", e.Message);
    }

    /// <summary>
    /// Registers place 9 before place 2 and expects "early" (2) ahead of "late" (9), so the place
    /// number decides the order and not the order of the features.
    /// </summary>
    [Fact]
    public void A_batch_reads_its_tables_by_place_whatever_the_feature_order_and_one_place_takes_one_table()
    {
        var built = FeatureRegistry.Build(
        [
            new Feature(r => r.Table(GameDBBatch.Role, 9, new GameDBTableEntry("late", () => ItemTableManager.Instance))),
            new Other(r => r.Table(GameDBBatch.Role, 2, new GameDBTableEntry("early", () => ItemTableManager.Instance))),
        ]);
        Assert.Equal(["early", "late"], built.Tables(GameDBBatch.Role).Select(t => t.Name));

        // The names differ and only the place clashes, so the message speaks of the place. In the
        // item_data row of Twice both name and place are equal, and there the message names the
        // table.
        var e = Assert.Throws<InvalidOperationException>(() => FeatureRegistry.Build(
        [
            new Feature(r => r.Table(GameDBBatch.Role, 2, new GameDBTableEntry("one", () => ItemTableManager.Instance))),
            new Other(r => r.Table(GameDBBatch.Role, 2, new GameDBTableEntry("two", () => ItemTableManager.Instance))),
        ]));
        Assert.Equal("feature registry: table place 2 in batch Role registered by both Feature and Other", e.Message);
    }

    /// <summary>
    /// Covers the two ways a lookup can miss: an absent service gives null, which callers must
    /// handle, while an absent stage throws with the stage's name.
    /// </summary>
    [Fact]
    public void A_floor_finds_what_a_feature_provides_and_a_kind_nobody_registered_is_named()
    {
        var avatars = new AvatarPictures();
        var built = FeatureRegistry.Build([new Feature(r => r.Provide<IAvatarPictures>(avatars))]);
        Assert.Same(avatars, built.Service<IAvatarPictures>());
        Assert.Null(FeatureRegistry.Build([]).Service<IAvatarPictures>());
        var e = Assert.Throws<InvalidOperationException>(() => built.StageMaker(EnumStageType.BATTLE_SCENE));
        Assert.Equal("feature registry: no stage BATTLE_SCENE", e.Message);
        // StageMaker hands back a factory, so the trailing call is what creates the stage.
        Assert.IsType<LoginStage>(ClientFeatures.Registry.StageMaker(EnumStageType.LOGIN_SCENE)());
    }

    [Fact]
    public void Nothing_can_be_added_after_the_build()
    {
        // The probe leaks the registry it was given during Build, which is the way to hold one
        // that is already closed. A later Broadcast on it must throw.
        FeatureRegistry? kept = null;
        FeatureRegistry.Build([new Feature(r => kept = r)]);
        Assert.Throws<InvalidOperationException>(() => kept!.Broadcast(emRefreshFromPsType.WEEKLY, _ => { }));
    }

    [Fact]
    public void A_registered_broadcast_kind_goes_to_its_feature_with_the_rest_of_the_message_and_others_still_work()
    {
        // The sender is installed before the messages go out so that the request caused by the
        // weekly kind is recorded.
        var sent = RecordingSender.Install();
        var seen = new List<uint>();
        // Replaces the game's registry in the shared context with just a probe and ShopFeature.
        // The probe reads one uint from the reader, which works only if the kind has already been
        // consumed.
        ClientContext.Current.Features = FeatureRegistry.Build(
            [new Feature(r => r.Broadcast(emRefreshFromPsType.PRESENTFLOWER, reader => seen.Add(reader.ReadUint32()))), new ShopFeature()]);
        UserInfo.Instance.IsRoleInSuccess = true;

        Broadcast((int)emRefreshFromPsType.PRESENTFLOWER, w => w.WriteUint32(42));
        Broadcast((int)emRefreshFromPsType.WEEKLY, _ => { });

        Assert.Equal([42u], seen);
        Assert.Single(sent.Frames); // the weekly kind still asks through its own feature
    }

    [Fact]
    public void Clearing_the_record_runs_a_feature_reset_at_its_step_and_the_stepless_ones_after_all_steps()
    {
        // The calls are made in the order stepless, ItemData, TaskMain, yet the run must give
        // TaskMain, ItemData, stepless. The step decides the order across features, and a reset
        // without a step waits for the stepped ones.
        var order = new List<string>();
        ClientContext.Current.Features = FeatureRegistry.Build(
        [
            new Feature(r => { r.Reset(() => order.Add("stepless")); r.Reset(UserInfoResetStep.ItemData, () => order.Add("ItemData")); }),
            new Other(r => r.Reset(UserInfoResetStep.TaskMain, () => order.Add("TaskMain"))),
        ]);
        UserInfo.Instance.ResetData();
        Assert.Equal(["TaskMain", "ItemData", "stepless"], order);
    }

    [Fact]
    public void The_game_registry_adds_its_jump_rows_and_a_new_host_gives_a_fresh_context()
    {
        Assert.Equal(typeof(DialogGameOptions), JumpTable.ForResearch(ResearchType.Setting).Dialog);

        // Puts test doubles into the context first. Without them the checks after the new host
        // would also hold if the host had left the context alone.
        ClientContext.Current.Sender = new RecordingSender();
        ClientContext.Current.Clock = new ManualClientClock();
        EngineHost.CreateHeadless();
        Assert.Same(NetworkEngineSender.Instance, ClientContext.Current.Sender);
        Assert.Same(SystemClientClock.Instance, ClientContext.Current.Clock);
        Assert.Same(ClientFeatures.Registry, ClientContext.Current.Features);
    }

    /// <summary>
    /// The sync happens at clock 1,000 and the reading at 91,500, so the server time must have
    /// moved by the 90,500 ms between them and not by the clock's absolute value. Both ways of
    /// reading the time must agree.
    /// </summary>
    [Fact]
    public void The_server_clock_reads_the_context_clock()
    {
        var clock = ManualClientClock.Install();
        clock.Milliseconds = 1_000;
        const long serverMs = 1_700_000_000_000;
        var start = CommonFunc.TicksToDateTime(serverMs);
        CommonVariable.ApplyTimeSync(serverMs);
        clock.Advance(90_500);
        Assert.Equal(start.AddMilliseconds(90_500), CommonVariable.GetNowServerTimeByStopWatch());
        Assert.Equal(start.AddMilliseconds(90_500), CommonVariable.GetNowServerTimeByEnvironment());
    }

    /// <summary>
    /// Builds a frame with the kind first and the caller's fields after it, then runs the handler
    /// on it directly. The order must match what the handler reads. Its first argument is null, so
    /// these paths must work without it.
    /// </summary>
    private static void Broadcast(int kind, Action<BinaryMsgWriter> rest)
    {
        var w = new BinaryMsgWriter(1, 400, MsgType.Logic);
        w.WriteInt32(kind);
        rest(w);
        new CmdBroadCastFromPsData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
    }
}
