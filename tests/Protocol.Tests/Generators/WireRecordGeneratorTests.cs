/*
 * Tests the generated Write and Read methods by compiling sample records at run time and calling
 * them through reflection. The sample is compiled and loaded once, on first use; T, New and List
 * build its values, Write gives a body as hex without the frame header, and Read parses hex and
 * insists that nothing is left over. Because the types exist only in the loaded assembly, values
 * travel as object or dynamic. The remaining tests cover refused input, the overloads that some
 * attribute options add, and the generator's own diagnostics and text.
 */
using System.Reflection;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Generators;

/// <summary>
/// The generator over small records compiled here: the bytes each attribute gives, the reads back,
/// and the errors it reports for a record it cannot write.
/// </summary>
public sealed class WireRecordGeneratorTests
{
    /// <summary>
    /// The records under test, each showing a few attribute forms. Field order is wire order, so
    /// moving or retyping a field changes the hex in the tests that use its record. Conditions such
    /// as "State == Succ" are expressions over other fields, constants of Outer or context
    /// parameters.
    /// </summary>
    private const string Sample = """
        using Protocol.Messages;

        namespace Sample;

        public enum Kind : byte { None, Gold = 7 }

        public static partial class Outer
        {
            public const byte Succ = 1;

            [WireRecord]
            public readonly partial record struct Pair(uint Id, [Wire(WireType.U8)] int Count);

            [WireRecord]
            public sealed partial record Body(
                byte State,
                [When("State == Succ")] string? Name,
                bool Flag,
                [Wire(WireType.BoolOne)] bool Strict,
                Kind Kind,
                [Count(WireType.U16)] ValueList<Pair> Pairs,
                [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ValueList<short>> Nested,
                (uint A, string B) Tuple,
                [Trailing] uint? Tail);

            [WireRecord]
            public sealed partial record Rest(ushort Head, [ToEnd] ValueList<uint> Ids);

            [WireRecord(FieldMethods = true)]
            public sealed partial record Flat(uint A, float B);

            [WireRecord]
            public sealed partial record Counted(byte N, [CountIn("N")] ValueList<uint> Ids);

            [WireRecord(Tag = 9, HeadFields = 1)]
            public sealed partial record Tagged(bool Ok, uint Id);

            [WireRecord(HeadFields = 2)]
            public sealed partial record Picked([OneOf(3, 4)] byte Kind, bool Ok, ushort Id);

            public sealed record Spend(uint Id, [Wire(WireType.U8)] int Count);

            [WireRecord]
            public sealed partial record Runs([Columns] ValueList<Spend> Items, [Columns, Count(WireType.U8)] ValueList<(ushort, string)> Named);

            [WireRecord(Context = "bool wide")]
            public sealed partial record Shaped([When("wide")] uint Extra, [Count(WireType.U8, When = "!wide"), Count(WireType.I32)] ValueList<ushort> Ids);

            [WireRecord]
            public sealed partial record Holder(bool Wide, [With("Wide")] Shaped One, [With("false")] ValueList<Shaped> Narrow);

            [WireRecord]
            public sealed partial record Widths(byte Kind, [Wire(WireType.U8, When = "Kind == 1"), Wire(WireType.I32)] long Value);

            [WireRecord(Check = "Again == Ids.Count")]
            public sealed partial record Twice([Count(WireType.U8)] ValueList<byte> Ids, byte Again);

            [WireRecord]
            public sealed partial record Gaps([Present] ValueList<Named?> Slots);

            [WireRecord]
            public sealed partial record Maybe([Present] string? Text, [Present] Pair? Pair, byte End);

            [WireRecord]
            public sealed partial record Lists([Count(WireType.I32, InnerNegativeIsEmpty = true)] ValueList<ValueList<byte>> Rows);

            [WireRecord]
            public sealed partial record Named(string Name)
            {
                public static readonly Named Nobody = new("-");
            }

            [WireRecord]
            public sealed partial record Fallback(byte State, [When("State == 1", Otherwise = "Named.Nobody")] Named Who);

            [WireRecord]
            public sealed partial record Boxed<T>(uint Id, [When("Id > 0")] ushort Extra) where T : struct;

            [WireRecord]
            public sealed partial record Props(byte State)
            {
                [When("State == Succ")]
                public uint Extra { get; init; }
                public string Name { get; init; } = "";
                public uint Computed => Extra + 1;
            }

            [WireRecord]
            public sealed partial record Ahead(byte State, [When("State == Succ"), Count(WireType.U8, After = nameof(State))] ValueList<byte> A,
                [Count(WireType.I32, NegativeIsEmpty = true, After = nameof(State))] ValueList<ushort> B);

            [WireRecord]
            public sealed partial record Reply(byte Op, byte Code, [Trailing(When = "Code != Succ"), Omit("Code != Succ && Kind == 0")] byte Kind);

            [WireRecord]
            public sealed partial record Bounded([Range(0, 3)] int Blanks);

            [WireRecord(ReadContext = "System.Func<uint, string>? nameOf")]
            public sealed partial record Pet(uint Id, [Known("nameOf?.Invoke(Id)")] string Name);

            [WireRecord(IntoLists = true, ReadContext = "System.Collections.Generic.Dictionary<string, int>? known")]
            public sealed partial record Into([Count(WireType.U8)] ValueList<uint> Ids, [ReadWith("known")] ValueList<Key> Keys);

            [WireRecord(ReadContext = "System.Collections.Generic.Dictionary<string, int>? known")]
            public readonly partial record struct Key([Known("known")] string Name, byte Level);
        }
        """;

    /// <summary>
    /// A sample that gives any diagnostic or error fails here, and Lazy keeps that exception, so
    /// the tests that need the sample then fail with the same message.
    /// </summary>
    private static readonly Lazy<Assembly> s_sample = new(() =>
    {
        var (_, generator, errors, output) = GeneratorHarness.Run(Sample);
        Assert.Empty(generator);
        Assert.Empty(errors);
        return GeneratorHarness.Load(output);
    });

    /// <summary>
    /// Reflection joins a nested type to its outer one with "+", and a generic record needs its
    /// arity in the name, as in "Boxed`1".
    /// </summary>
    private static Type T(string name) => s_sample.Value.GetType("Sample.Outer+" + name, throwOnError: true)!;

    /// <summary>
    /// The constructor is chosen by the run-time types of the arguments, so values need the field's
    /// type: a plain int 2 finds no constructor that takes a byte, hence the casts and suffixes at
    /// the callers.
    /// </summary>
    private static object New(string name, params object?[] args) => Activator.CreateInstance(T(name), args)!;

    private static object List(Type item, params object[] items)
    {
        // The item type is known only at run time, so an array of exactly that type is made for
        // the ValueList constructor; an object[] would not fit.
        var array = Array.CreateInstance(item, items.Length);
        for (int i = 0; i < items.Length; i++) array.SetValue(items[i], i);
        // The variable's static type is Array, so it is passed as one argument and not spread over
        // the params array.
        return Activator.CreateInstance(typeof(ValueList<>).MakeGenericType(item), array)!;
    }

    /// <summary>
    /// Invoke wraps what the generated method throws in a TargetInvocationException. It is left
    /// wrapped here, and the refusal tests look at InnerException.
    /// </summary>
    private static string Write(object body)
    {
        var writer = new BinaryMsgWriter(1, 2, MsgType.Logic);
        body.GetType().GetMethod("Write", [typeof(AbstractBinaryMsgWriter)])!.Invoke(body, [writer]);
        // The writer's buffer starts with the frame header, which is skipped to leave the body.
        // The hex comes out in upper case, so expected strings must be too.
        return Convert.ToHexString(writer.Data.AsSpan(FrameFormat.HeaderSize));
    }

    /// <summary>
    /// Calls the overload that takes only a reader, so a record with a read context is read without
    /// it.
    /// </summary>
    private static object Read(string type, string hex)
    {
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        var reader = new BinaryMsgReader(1, 2, MsgType.Logic, bytes, 0, bytes.Length);
        try
        {
            var body = T(type).GetMethod("Read", [typeof(AbstractBinaryMsgReader)])!.Invoke(null, [reader])!;
            // A body that reads without error but leaves bytes behind fails the test too.
            Assert.Equal(0, reader.Remaining);
            return body;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Unwrapped so that a test can expect MsgReadException itself.
            throw e.InnerException;
        }
    }

    /// <summary>
    /// Fills the fields the tests don't vary: both bools true, Kind 7, the nested lists [[-2], []]
    /// and the tuple (9, "z").
    /// </summary>
    private static object Body(byte state, string? name, uint? tail, params object[] pairs)
    {
        var nested = List(typeof(ValueList<short>), List(typeof(short), (short)-2), List(typeof(short)));
        // The enum belongs to the loaded assembly, so its value is made from the number through
        // reflection.
        var kind = Enum.ToObject(s_sample.Value.GetType("Sample.Kind")!, 7);
        return New("Body", state, name, true, true, kind, List(T("Pair"), pairs), nested, ((uint)9, "z"), tail);
    }

    /// <summary>
    /// Each row holds a label, a maker and the expected hex; the maker is a function, so listing
    /// the rows does not yet compile the sample. Numbers are little-endian, and a string is a
    /// four-byte length followed by its bytes. The first row splits as State 01, Name 02000000
    /// 6162, the bools 01 01, Kind 07, one pair 0100 03000000 04, nested 02000000 with 01000000
    /// FEFF and 00000000, tuple 09000000 01000000 7A, and Tail 05000000.
    /// </summary>
    public static TheoryData<string, Func<object>, string> Bodies => new()
    {
        {
            "every form: the name when the state is Succ, u16 count, nested lists, the tuple, the trailing u32",
            () => Body(1, "ab", 5u, New("Pair", 3u, 4)),
            "01 02000000 6162 01 01 07 0100 03000000 04 02000000 01000000 FEFF 00000000 09000000 01000000 7A 05000000"
        },
        {
            "no name when the state is another, no trailing u32 when it is null",
            () => Body(2, null, null),
            "02 01 01 07 0000 02000000 01000000 FEFF 00000000 09000000 01000000 7A"
        },
        { "a list to the body's end has no count", () => New("Rest", (ushort)1, List(typeof(uint), 2u, 3u)), "0100 02000000 03000000" },
        { "a list counted by an earlier field has no count of its own", () => New("Counted", (byte)2, List(typeof(uint), 1u, 2u)), "02 01000000 02000000" },
        {
            "two-field items as two runs: every first field, then every second",
            () => New("Runs", List(T("Spend"), New("Spend", 1u, 2), New("Spend", 3u, 4)), List(typeof((ushort, string)), ((ushort)5, "a"))),
            "02000000 01000000 03000000 02 04 01 0500 01000000 61"
        },
        {
            "a context picks a nested record's form: its field there or not, its count's width",
            () => New("Holder", true, New("Shaped", 7u, List(typeof(ushort), (ushort)1)), List(T("Shaped"), New("Shaped", 0u, List(typeof(ushort), (ushort)2)))),
            "01 07000000 01000000 0100 01000000 01 0200"
        },
        {
            "the narrow form of the one record",
            () => New("Holder", false, New("Shaped", 0u, List(typeof(ushort))), List(T("Shaped"))),
            "00 00 00000000"
        },
        { "a presence byte goes ahead of a value that is there", () => New("Maybe", "a", New("Pair", 1u, 2), (byte)3), "01 01000000 61 01 01000000 02 03" },
        { "and alone for a null", () => New("Maybe", null, null, (byte)3), "00 00 03" },
        { "a value's width picked by an earlier field", () => New("Widths", (byte)1, 200L), "01 C8" },
        { "and its other width otherwise", () => New("Widths", (byte)2, -2L), "02 FEFFFFFF" },
        { "each item of a list behind its own presence byte", () => New("Gaps", List(T("Named"), New("Named", "a"), null!)), "02000000 01 01000000 61 00" },
        { "a field there by its test", () => New("Fallback", (byte)1, New("Named", "a")), "01 01000000 61" },
        { "a field not there reads as the value given for it", () => New("Fallback", (byte)2, T("Named").GetField("Nobody")!.GetValue(null)!), "02" },
        { "a tag goes ahead of the fields", () => New("Tagged", true, 5u), "09 01 05000000" },
        { "a field of a set reads and writes as its type", () => New("Picked", (byte)4, false, (ushort)6), "04 00 0600" },
        { "init properties follow the positional fields, each with its attributes", () => Props(1, 5, "a"), "01 05000000 01000000 61" },
        { "and a property whose test fails is not there", () => Props(2, 0, ""), "02 00000000" },
        {
            "counts that travel after an earlier field, ahead of the items",
            () => New("Ahead", (byte)1, List(typeof(byte), (byte)7), List(typeof(ushort), (ushort)8, (ushort)9)),
            "01 01 02000000 07 0800 0900"
        },
        { "a count whose list's test fails is not there", () => New("Ahead", (byte)2, List(typeof(byte)), List(typeof(ushort))), "02 00000000" },
        { "a field that may end the body is written where it holds a value", () => New("Reply", (byte)3, (byte)5, (byte)2), "03 05 02" },
        { "and left out at its default, where the body may end before it", () => New("Reply", (byte)3, (byte)5, (byte)0), "03 05" },
        { "and written where its test does not let the body end before it", () => New("Reply", (byte)3, (byte)1, (byte)0), "03 01 00" },
        { "a value in its bounds", () => New("Bounded", 3), "03000000" },
    };

    /// <summary>
    /// Extra and Name are init-only and not constructor parameters, so they are set through
    /// reflection, which is not held to init. Computed has no setter and takes no bytes.
    /// </summary>
    private static object Props(byte state, uint extra, string name)
    {
        object body = New("Props", state);
        T("Props").GetProperty("Extra")!.SetValue(body, extra);
        T("Props").GetProperty("Name")!.SetValue(body, name);
        return body;
    }

    /// <summary>
    /// Shows that writing and reading agree with the same hex, not merely with each other. In the
    /// Holder row, Wide is true, so One is 07000000, a four-byte count and 0100; the item in Narrow
    /// is read with false, so it has no Extra and a one-byte count: 01 0200. In the Ahead row both
    /// counts, 01 and 02000000, come before the first item, 07.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_record_writes_its_fields_in_order_and_reads_them_back(string what, Func<object> make, string hex)
    {
        // The label has no part in the check beyond naming the row.
        Assert.NotEmpty(what);
        object body = make();
        Assert.Equal(hex.Replace(" ", "", StringComparison.Ordinal), Write(body));
        // Compares by value, so the lists inside the records must be equal by content.
        Assert.Equal(body, Read(body.GetType().Name, hex));
    }

    /// <summary>
    /// Bodies that end early, break a rule or use a permitted odd form. The first has a nested
    /// count of -1, which its attribute reads as empty. In Lists the same holds for the inner count
    /// alone, so an outer -1 fails. "02 01 01 07 0100" promises a pair that isn't there, Tagged
    /// begins with 08 where its tag is 9, and Reply "03 01" ends before Kind although Code equals
    /// Succ, the case in which it may not.
    /// </summary>
    [Theory]
    [InlineData("Body", "01 02000000 6162 01 01 07 0000 FFFFFFFF 09000000 01000000 7A", false)]
    [InlineData("Body", "02 01 01 07 0100", true)]
    [InlineData("Body", "02 01 01 07 0000 05000000", true)]
    [InlineData("Rest", "0100 0200", true)]
    [InlineData("Counted", "02 01000000", true)]
    [InlineData("Tagged", "08 01 05000000", true)]
    [InlineData("Lists", "01000000 FFFFFFFF", false)]
    [InlineData("Lists", "FFFFFFFF", true)]
    [InlineData("Twice", "01 07 01", false)]
    [InlineData("Twice", "01 07 02", true)]
    [InlineData("Runs", "02000000 01000000 03000000 02", true)]
    [InlineData("Picked", "03 01 0600", false)]
    [InlineData("Picked", "05 01 0600", true)]
    [InlineData("Ahead", "01 02 00000000 07", true)]
    [InlineData("Ahead", "02 FFFFFFFF", false)]
    [InlineData("Reply", "03 01", true)]
    [InlineData("Bounded", "04000000", true)]
    [InlineData("Bounded", "FFFFFFFF", true)]
    public void A_read_keeps_to_the_body(string type, string hex, bool fails)
    {
        // Read also checks for leftover bytes, so an accepted body must be used up exactly.
        if (fails) Assert.Throws<MsgReadException>(() => Read(type, hex));
        else Assert.NotNull(Read(type, hex));
    }

    [Fact]
    public void Only_one_is_true_for_a_strict_bool_and_any_non_zero_for_a_plain_one()
    {
        // State 2 leaves the name out, so the next two bytes, both 02, are Flag and Strict; the
        // lists and the string are empty.
        dynamic body = Read("Body", "02 02 02 07 0000 00000000 09000000 00000000");
        Assert.True(body.Flag);
        Assert.False(body.Strict);
    }

    [Fact]
    public void A_list_longer_than_its_count_holds_is_refused_on_write()
    {
        // One more than the 65,535 that a u16 count can hold. The array is already an object[], so
        // it becomes the pairs parameter as it is.
        var pairs = Enumerable.Repeat(New("Pair", 1u, 1), 65_536).ToArray();
        var e = Assert.Throws<TargetInvocationException>(() => Write(Body(2, null, null, pairs)));
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void A_body_that_fails_its_record_s_check_is_refused_on_write()
    {
        // One id, but Again says 2, which breaks "Again == Ids.Count".
        var e = Assert.Throws<TargetInvocationException>(() => Write(New("Twice", List(typeof(byte), (byte)1), (byte)2)));
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void A_list_that_is_not_as_long_as_the_field_that_counts_it_is_refused_on_write()
    {
        // N is 3 while the list holds one id; written as is, a reader would expect two more.
        var e = Assert.Throws<TargetInvocationException>(() => Write(New("Counted", (byte)3, List(typeof(uint), 1u))));
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void A_value_outside_its_bounds_is_refused_on_write()
    {
        // The range 0 to 3 includes its ends: 3 is written in the rows above, and 4 is the first
        // value refused.
        var e = Assert.Throws<TargetInvocationException>(() => Write(New("Bounded", 4)));
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    /// <summary>
    /// The first value past each end of both widths: Kind 1 writes one unsigned byte, so 256 and -1
    /// fail; other kinds write a signed 32-bit value, so 2^31 and -2^31 - 1 fail.
    /// </summary>
    [Theory]
    [InlineData(1, 256L)]
    [InlineData(1, -1L)]
    [InlineData(2, 1L << 31)]
    [InlineData(2, -(1L << 31) - 1)]
    public void A_value_wider_than_its_wire_type_is_refused_on_write_not_wrapped(byte kind, long value)
    {
        var e = Assert.Throws<TargetInvocationException>(() => Write(New("Widths", kind, value)));
        Assert.IsType<OverflowException>(e.InnerException);
        // The message has to name the record and the field.
        Assert.Contains("Widths.Value", e.InnerException!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_read_given_the_known_text_keeps_that_string_and_a_plain_read_makes_its_own()
    {
        // Made at run time so that it is an object of its own; the checks below are about
        // identity, not text.
        string known = new('a', 1);
        // ReadContext adds its parameter to a second Read overload, which is picked here by its
        // exact parameter types.
        var withName = T("Pet").GetMethod("Read", [typeof(AbstractBinaryMsgReader), typeof(Func<uint, string>)])!;
        // The id on the wire is 2, so the function returns the known string, whose text matches
        // the bytes, and the record keeps that object.
        dynamic named = withName.Invoke(null, [Reader("02000000 01000000 61"), new Func<uint, string>(id => id == 2 ? known : "")])!;
        dynamic plain = Read("Pet", "02000000 01000000 61");
        Assert.Same(known, (string)named.Name);
        Assert.Equal("a", (string)plain.Name);
        Assert.NotSame(known, (string)plain.Name);
    }

    [Fact]
    public void Lists_read_into_the_caller_s_are_emptied_first_and_take_the_known_keys()
    {
        var known = new Dictionary<string, int> { [new string('k', 1)] = 0 };
        var ids = (System.Collections.IList)Activator.CreateInstance(typeof(List<uint>))!;
        // Key exists only in the loaded sample, so the list type is put together at run time and
        // used through the non-generic IList.
        var keys = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(T("Key")))!;
        var readInto = T("Into").GetMethod("ReadInto")!;
        // A leftover item, and below it two reads into the same lists: if ReadInto only appended,
        // ids would end as 9, 1, 2, 1, 2.
        ids.Add(9u);
        foreach (var _ in Enumerable.Range(0, 2))
            readInto.Invoke(null, [Reader("02 01000000 02000000 01000000 01000000 6B 05"), ids, keys, known]);
        Assert.Equal([1u, 2u], ids.Cast<uint>());
        Assert.Equal(New("Key", "k", (byte)5), Assert.Single(keys.Cast<object>()));
        // The key's name must be the dictionary's own string object, not an equal one made from
        // the bytes.
        Assert.Same(known.Keys.Single(), ((dynamic)keys[0]!).Name);
        Assert.Equal(New("Into", List(typeof(uint), 1u, 2u), List(T("Key"), New("Key", "k", (byte)5))), Read("Into", "02 01000000 02000000 01000000 01000000 6B 05"));
    }

    /// <summary>
    /// A reader at the start of a bare body, without a frame header. Unlike Read, it leaves any
    /// check for remaining bytes to the caller.
    /// </summary>
    private static BinaryMsgReader Reader(string hex)
    {
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        return new BinaryMsgReader(1, 2, MsgType.Logic, bytes, 0, bytes.Length);
    }

    [Fact]
    public void The_field_methods_read_and_write_without_a_record()
    {
        var writer = new BinaryMsgWriter(1, 2, MsgType.Logic);
        // FieldMethods adds a static Write that takes the fields themselves; 6 gives 06000000 and
        // 1.5f, bits 3FC00000, gives 0000C03F.
        T("Flat").GetMethod("Write", [typeof(AbstractBinaryMsgWriter), typeof(uint), typeof(float)])!.Invoke(null, [writer, 6u, 1.5f]);
        Assert.Equal("060000000000C03F", Convert.ToHexString(writer.Data.AsSpan(FrameFormat.HeaderSize)));

        byte[] bytes = Convert.FromHexString("060000000000C03F");
        // Invoke puts out values back into the argument array, so slots 1 and 2 start as null and
        // hold the fields after the call.
        object?[] args = [new BinaryMsgReader(1, 2, MsgType.Logic, bytes, 0, bytes.Length), null, null];
        T("Flat").GetMethod("ReadFields")!.Invoke(null, args);
        Assert.Equal((6u, 1.5f), ((uint)args[1]!, (float)args[2]!));
    }

    [Fact]
    public void A_generic_record_reads_and_writes_as_its_type_arguments_make_it()
    {
        // The type has to be closed before use. The Read helper looks types up by name and would
        // find only the open one, so this test calls the closed type's Read itself.
        var type = T("Boxed`1").MakeGenericType(typeof(int));
        object body = Activator.CreateInstance(type, 3u, (ushort)7)!;
        Assert.Equal("030000000700", Write(body));
        // An Id of 0 fails "Id > 0", so four bytes are a whole body and Extra reads as 0.
        byte[] bytes = Convert.FromHexString("00000000");
        var read = type.GetMethod("Read", [typeof(AbstractBinaryMsgReader)])!.Invoke(null, [new BinaryMsgReader(1, 2, MsgType.Logic, bytes, 0, bytes.Length)]);
        Assert.Equal(Activator.CreateInstance(type, 0u, (ushort)0), read);
    }

    [Fact]
    public void The_body_after_a_head_the_caller_read_is_read_with_the_head_handed_in()
    {
        byte[] bytes = Convert.FromHexString("0600");
        var reader = new BinaryMsgReader(1, 2, MsgType.Logic, bytes, 0, bytes.Length);
        // HeadFields is 2 for Picked, so ReadBody takes Kind and Ok ahead of the reader, and the
        // bytes hold only the id, 6.
        object body = T("Picked").GetMethod("ReadBody")!.Invoke(null, [(byte)3, true, reader])!;
        Assert.Equal(New("Picked", (byte)3, true, (ushort)6), body);
        Assert.Equal(0, reader.Remaining);

        bytes = Convert.FromHexString("07000000");
        reader = new BinaryMsgReader(1, 2, MsgType.Logic, bytes, 0, bytes.Length);
        // Tagged has one head field, so only Ok is handed in. The bytes start at Id: ReadBody does
        // not expect the tag.
        Assert.Equal(New("Tagged", false, 7u), T("Tagged").GetMethod("ReadBody")!.Invoke(null, [false, reader]));
    }

    /// <summary>
    /// PW0001 is given for a record that isn't partial, and PW0002 for a field whose type has no
    /// wire form.
    /// </summary>
    [Theory]
    [InlineData("[WireRecord] public sealed record NotPartial(uint A);", "PW0001")]
    [InlineData("[WireRecord] public sealed partial record NoForm(System.DateTime When);", "PW0002")]
    [InlineData("[WireRecord] public sealed partial record NoForm(System.Collections.Generic.Dictionary<int, int> Map);", "PW0002")]
    public void A_record_the_generator_cannot_write_is_an_error_at_its_field(string source, string id)
    {
        var (files, generator, _, _) = GeneratorHarness.Run("using Protocol.Messages;\nnamespace Sample;\n" + source);
        // Exactly one diagnostic is wanted, and no generated file for the faulty record. The
        // compiler's own errors are not looked at.
        var d = Assert.Single(generator);
        Assert.Equal(id, d.Id);
        Assert.Empty(files);
    }

    [Fact]
    public void The_generated_read_checks_each_count_against_the_body_through_the_list_helper()
    {
        var (files, _, _, _) = GeneratorHarness.Run(Sample);
        string body = files["Sample.Outer.Body.g.cs"];
        // The last argument is the fewest bytes an item can take: a Pair is a uint and a U8, 4 + 1
        // = 5. A count too large for the rest of the body can so be refused before items are read.
        Assert.Contains("MessageLists.Read(reader, global::Protocol.Messages.MessageLists.Check(reader, reader.ReadUint16(), 5)", body, StringComparison.Ordinal);
        // An inner list takes at least its own four-byte count, hence 4. This pins the generated
        // text itself, so renaming a helper or reordering its arguments breaks the test.
        Assert.Contains("MessageLists.CheckOrNone(reader, reader.ReadInt32(), 4)", body, StringComparison.Ordinal);
    }
}
