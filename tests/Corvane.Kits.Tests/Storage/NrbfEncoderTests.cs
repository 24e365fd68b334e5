/*
 * Pins down the binary format from both sides: some tests compare the encoder's bytes with literal
 * values, others decode them with the platform's NrbfDecoder and pull the values out through
 * NrbfRead. Values are built as a tree of classes, arrays and primitives, wrapped as a root and
 * encoded to a byte array. Byte offsets in the assertions count from the 17-byte stream header, so
 * the first record begins at index 17. Two helpers at the end do the round trip and count byte
 * patterns.
 */
using System.Formats.Nrbf;
using Corvane.Kits.Storage;

namespace Corvane.Kits.Tests.Storage;

public class NrbfEncoderTests
{
    private static readonly string Library = NrbfNames.LibraryOf(typeof(NrbfEncoderTests));

    /// <summary>
    /// Nested on purpose, so that its stored name needs the '+' between the outer and inner type.
    /// </summary>
    private enum Hand
    {
        Right = 0,
        Left = 1,
    }

    [Fact]
    public void A_string_root_is_the_header_one_string_record_and_the_end()
    {
        var bytes = NrbfEncoder.Encode(NrbfValue.Of("é"));

        // The first row is the header. Then come record 6, id 1 as four bytes, and the length 2,
        // which counts UTF-8 bytes and not characters, as "é" is 0xC3 0xA9. The 11 ends the
        // stream.
        byte[] expected =
        [
            0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
            6, 1, 0, 0, 0, 2, 0xC3, 0xA9,
            11,
        ];
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void Boxed_primitives_and_dates_read_back_as_primitive_roots()
    {
        Assert.Equal(-7, Decode<PrimitiveTypeRecord<int>>(NrbfValue.Of(-7)).Value);
        Assert.True(Decode<PrimitiveTypeRecord<bool>>(NrbfValue.Of(true)).Value);

        foreach (var kind in new[] { DateTimeKind.Utc, DateTimeKind.Local, DateTimeKind.Unspecified })
        {
            // The extra 1234 ticks are less than a millisecond, so rounding would show. Ticks and
            // kind are compared separately because DateTime equality ignores the kind.
            var when = new DateTime(2024, 2, 29, 23, 59, 58, kind).AddTicks(1234);
            var read = Decode<PrimitiveTypeRecord<DateTime>>(NrbfValue.Of(NrbfValues.DateTime(when))).Value;
            Assert.Equal((when.Ticks, kind), (read.Ticks, read.Kind));
        }
    }

    [Fact]
    public void An_integer_root_is_a_system_class_with_one_m_value_member()
    {
        var bytes = NrbfEncoder.Encode(NrbfValue.Of(0x01020304));

        // Record 4 (system class with types), id 1, "System.Int32", one member "m_value", Primitive Int32, then the value.
        Assert.Equal(4, bytes[17]);
        // The four bytes of 0x01020304 all differ, so the order 4, 3, 2, 1 proves little-endian
        // storage. The range stops before the last byte, which is the end record.
        Assert.Equal([4, 3, 2, 1], bytes[^5..^1]);
        // The two bytes ahead of the value describe the member: 0 for a primitive, 8 for Int32.
        Assert.Equal([0, 8], bytes[^7..^5]);
    }

    [Fact]
    public void An_enumeration_names_its_nested_type_and_our_library()
    {
        var record = Decode<ClassRecord>(NrbfValue.Of(NrbfValues.Enum(Hand.Left)));

        Assert.Equal("Corvane.Kits.Tests.Storage.NrbfEncoderTests+Hand", record.TypeName.FullName);
        Assert.Equal("Corvane.Kits.Tests, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", record.TypeName.AssemblyName!.FullName);
        Assert.Equal(1, record.GetInt32("value__"));
        Assert.Equal(Hand.Left, NrbfRead.Enum<Hand>(record));
    }

    [Fact]
    public void A_record_keeps_member_order_nulls_shared_strings_and_referenced_objects()
    {
        // One string instance goes into two members, so the second can be written as a reference
        // to the first.
        var shared = new string('v', 3);
        var record = new NrbfClass("Game.Stats", Library)
            .Int32("Launches", 3)
            .String("Version", shared)
            .String("Again", shared)
            .String("Missing", null)
            .Object("Played", NrbfValues.StringList(["a", "b"]))
            .Member("Boxed", NrbfType.Object, NrbfValue.Of(5L));

        var bytes = NrbfEncoder.Encode(NrbfValue.Of(record));
        var read = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));

        Assert.Equal(["Launches", "Version", "Again", "Missing", "Played", "Boxed"], read.MemberNames);
        Assert.Equal(3, read.GetInt32("Launches"));
        Assert.Equal("vvv", read.GetString("Again"));
        Assert.Null(read.GetString("Missing"));
        Assert.Equal(["a", "b"], NrbfRead.StringList(read.GetClassRecord("Played")));
        Assert.Equal(5L, read.GetRawValue("Boxed"));
        // The library record follows the root's id, and the shared text is written once.
        Assert.Equal(12, bytes[17]);
        // The root has taken id 1, so the library gets 2 although its record comes first in the
        // stream.
        Assert.Equal(2, BitConverter.ToInt32(bytes, 18));
        // Two members read back as "vvv" while the bytes hold the text once.
        Assert.Equal(1, CountOf(bytes, "vvv"u8));
    }

    [Fact]
    public void A_list_array_longer_than_its_size_reads_as_size_elements()
    {
        // Mirrors a list whose capacity exceeds its count: five slots, of which only the first two
        // belong to the list. The three nulls must not show up as elements.
        var list = NrbfValues.List(NrbfNames.ListOf("System.String"), NrbfArray.Strings(["x", "y", null, null, null]), size: 2, version: 9);

        Assert.Equal(["x", "y"], NrbfRead.StringList(Decode<ClassRecord>(NrbfValue.Of(list))));
    }

    [Fact]
    public void A_list_reads_the_same_whether_its_array_comes_after_or_before_it()
    {
        var written = NrbfEncoder.Encode(NrbfValue.Of(NrbfValues.StringList(["x", "y"])));
        // Finds the start of the string array by its record byte 17 and id 2.
        var array = written.AsSpan().IndexOf(new byte[] { 17, 2, 0, 0, 0 });
        // Moves the array in front of the list: header, array, list, then a new end byte, since ^1
        // left the old one out. Nothing is added or lost, so the lengths must match. The list's
        // reference to id 2 now points backwards.
        byte[] reordered = [.. written[..17], .. written[array..^1], .. written[17..array], 11];

        Assert.Equal(written.Length, reordered.Length);
        Assert.Equal(["x", "y"], NrbfRead.StringList(NrbfDecoder.Decode(new MemoryStream(written))));
        Assert.Equal(["x", "y"], NrbfRead.StringList(NrbfDecoder.Decode(new MemoryStream(reordered))));
    }

    [Fact]
    public void Lists_of_primitives_and_of_plain_objects_use_their_own_array_records()
    {
        // Size 2 over four slots: the raw array read further down still gives all four numbers,
        // because only the list reader applies the size.
        var numbers = NrbfValues.List(NrbfNames.ListOf("System.Int32"), NrbfArray.Int32s([3, 1, 0, 0]), size: 2, version: 2);
        var objects = NrbfValues.List(NrbfNames.ListOf("System.Object"), NrbfArray.Objects([NrbfValue.Of(true), NrbfValue.Of("two"), NrbfValue.Null]), size: 2, version: 2);

        var readNumbers = Decode<ClassRecord>(NrbfValue.Of(numbers)).GetArrayRecord("_items");
        var readObjects = Decode<ClassRecord>(NrbfValue.Of(objects));

        Assert.Equal([3, 1, 0, 0], NrbfRead.PrimitiveArray<int>(readNumbers));
        // The null in the third slot lies beyond size 2, so the result has two elements.
        Assert.Equal([true, "two"], NrbfRead.List(readObjects, "System.Object", r => r is PrimitiveTypeRecord p ? p.Value : null));
    }

    [Fact]
    public void Lists_of_interface_elements_hold_structures_in_place_and_repeat_their_class_by_id()
    {
        var element = NrbfType.Class("IChord", Library);
        NrbfClass Chord(params int[] notes) => new NrbfClass("Chord", Library, isValueType: true).Object("Notes", NrbfArray.Int32s(notes));
        // The structures are stored as items of an array typed by the interface. The second Chord
        // can refer to the first for its class description, which is why the member name "Notes"
        // occurs once in the bytes while both sets of notes read back.
        var list = NrbfValues.List(
            NrbfNames.Generic("System.Collections.Generic.List", ("IChord", Library)),
            NrbfArray.OfClass(element, [Chord(40, 45), Chord(0, 48), null]),
            size: 2,
            version: 2);

        var bytes = NrbfEncoder.Encode(NrbfValue.Of(list));
        var chords = NrbfRead.List(
            NrbfDecoder.Decode(new MemoryStream(bytes)),
            "IChord",
            r => NrbfRead.PrimitiveArray<int>(NrbfRead.Class(r, "Chord").GetArrayRecord("Notes")));

        Assert.Equal([[40, 45], [0, 48]], chords);
        Assert.Equal(1, CountOf(bytes, "Notes"u8));
    }

    [Fact]
    public void Dictionaries_carry_their_standard_members()
    {
        var scores = NrbfValues.StringToInt32Dictionary(new Dictionary<string, int> { ["song-a"] = 120, ["song-b"] = 0 });
        var read = Decode<ClassRecord>(NrbfValue.Of(scores));

        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], read.MemberNames);
        // Only a lower bound is checked: the stored size must have room for the two entries, but
        // its exact value is left open.
        Assert.True(read.GetInt32("HashSize") >= 2);
        Assert.Empty(read.GetClassRecord("Comparer")!.MemberNames);
        Assert.Equal(
            new Dictionary<string, int> { ["song-a"] = 120, ["song-b"] = 0 },
            NrbfRead.StringKeyedDictionary(read, "System.Int32", (pair, member) => pair.GetInt32(member)));

        var empty = Decode<ClassRecord>(NrbfValue.Of(NrbfValues.StringToBooleanDictionary([])));
        Assert.Equal(0, empty.GetInt32("HashSize"));
        // An empty dictionary leaves the pairs member out altogether, so a reader has to test for
        // it before asking for it.
        Assert.False(empty.HasMember("KeyValuePairs"));
    }

    [Fact]
    public void Object_arrays_hold_typed_primitives_strings_runs_of_nulls_and_references()
    {
        // Together with the single null after them these make a run of 301, more than the 255 that
        // a one-byte count can hold.
        var nulls = Enumerable.Repeat(NrbfValue.Null, 300);
        var array = NrbfArray.Objects([NrbfValue.Of(1.5), NrbfValue.Of("t"), .. nulls, NrbfValue.Null, NrbfValue.Of(NrbfArray.Int32s([7]))]);

        var read = NrbfRead.Elements(Decode<ArrayRecord>(NrbfValue.Of(array)));

        // 1 number + 1 string + 300 nulls + 1 null + 1 array = 304. The nulls fill indexes 2 to
        // 302, and the array lands at 303.
        Assert.Equal(304, read.Length);
        Assert.Equal(1.5, ((PrimitiveTypeRecord<double>)read[0]!).Value);
        Assert.Equal("t", NrbfRead.String(read[1]));
        Assert.All(read[2..303], Assert.Null);
        Assert.Equal([7], NrbfRead.PrimitiveArray<int>((ArrayRecord)read[303]!));
    }

    /// <summary>
    /// Accepts derived types as well, since callers ask for a general record class and the decoder
    /// may return a more specific one.
    /// </summary>
    private static T Decode<T>(NrbfValue root)
        where T : SerializationRecord =>
        Assert.IsAssignableFrom<T>(NrbfDecoder.Decode(new MemoryStream(NrbfEncoder.Encode(root))));

    private static int CountOf(byte[] haystack, ReadOnlySpan<byte> needle)
    {
        var count = 0;
        // Continues after each match, so overlapping matches are not counted: "vvvv" holds "vvv"
        // once. The loop ends when IndexOf gives -1. The needle needs at least one byte, because
        // its length is what moves the search forward.
        for (var span = haystack.AsSpan(); span.IndexOf(needle) is var at and >= 0; span = span[(at + needle.Length)..])
        {
            count++;
        }
        return count;
    }
}
