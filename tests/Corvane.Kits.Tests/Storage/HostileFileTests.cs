/*
 * Feeds broken binary files to the typed readers and checks that they answer with a plain yes or
 * no, within a fixed allocation limit. One theory writes a good file for each kind of value and
 * reads 400 seeded mutations of it. The other reads streams built by hand, or patched after
 * encoding, through five different readers. The helpers in the lower half build those streams byte
 * by byte, so they depend on the exact record layout the encoder produces. An assembly lookup hook
 * is active for the whole life of each test.
 */
using System.Formats.Nrbf;
using Corvane.Kits.Storage;

#pragma warning disable CA5394 // seeded on purpose: a failing file is made again from its seed

namespace Corvane.Kits.Tests.Storage;

/// <summary>
/// Damaged and forged files must read as absent: no exception, no hang, no large allocation,
/// and no type or library loaded from a name in the file.
/// </summary>
[Collection(AppState.Collection)]
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// 16 MiB for a single read. An array of a hundred million references would take about 800 MB
    /// in a 64-bit process, so a reader that trusts a forged length goes far past it.
    /// </summary>
    private const long AllocationBound = 16 << 20;

    private static readonly string Library = NrbfNames.LibraryOf(typeof(HostileFileTests));

    private readonly AppState _app = new();

    /// <summary>
    /// The event belongs to the whole process, so Dispose has to remove the handler or it would
    /// stay active for later tests. The runtime raises it only after its own search for an assembly
    /// has failed.
    /// </summary>
    public HostileFileTests() => AppDomain.CurrentDomain.AssemblyResolve += FailOnResolve;

    public void Dispose()
    {
        AppDomain.CurrentDomain.AssemblyResolve -= FailOnResolve;
        _app.Dispose();
    }

    /// <summary>
    /// Only the names go into the theory data; the test looks up the matching delegates itself.
    /// </summary>
    public static TheoryData<string> Samples => [.. SampleFiles().Keys];

    [Theory]
    [MemberData(nameof(Samples))]
    public void Seeded_mutations_of_real_files_read_as_a_value_or_as_absent(string sample)
    {
        var (write, read) = SampleFiles()[sample];
        var path = _app.PathOf("/sample");
        write("/sample");
        var original = File.ReadAllBytes(path);
        // Proves that the undamaged file reads, otherwise the mutations below would be testing
        // nothing.
        Assert.True(read("/sample"));

        // The seed is folded from the sample's name, because string.GetHashCode differs from one
        // process to the next. For "date" the first step gives 17 * 31 + 100 = 627. Unchecked lets
        // longer names wrap around.
        var random = new Random(sample.Aggregate(17, (seed, c) => unchecked((seed * 31) + c)));
        for (var round = 0; round < 400; round++)
        {
            // Each round starts again from the original bytes, so damage does not pile up and a
            // failing round depends only on the seed and its number.
            File.WriteAllBytes(path, Mutate(original, random));
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The result is ignored on purpose: a flipped bit inside the payload can still leave a
            // valid value. What counts is that the call returns and how much it allocated on this
            // thread.
            read("/sample");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllocationBound);
        }
    }

    /// <summary>
    /// Each stream makes a claim its bytes do not back up. The string's length prefix, for example,
    /// is four 0xFF bytes and 0x0F, which at seven bits a byte decodes to 4,294,967,295, with no
    /// text behind it. The streams made by Inflated keep a consistent length and null run, so only
    /// the size itself can give them away.
    /// </summary>
    public static TheoryData<string, byte[]> Forged => new()
    {
        { "a list of a hundred million null slots", Inflated(StringListOf(Marker), 100_000_000) },
        { "a chord list of a hundred million null slots", Inflated(SavedChordsOf(Marker), 100_000_000) },
        { "a dictionary of a hundred million null pairs", Inflated(DictionaryOf(Marker), 100_000_000) },
        { "a chord whose notes run past the file", TruncatedNotes() },
        { "a string of four gigabytes", Stream([6, .. Int(1), 0xFF, 0xFF, 0xFF, 0xFF, 0x0F]) },
        { "a class of a billion members", Stream([4, .. Int(1), 1, (byte)'X', .. Int(1_000_000_000)]) },
        { "a list whose items are the list itself", SelfReferencingList() },
        // Found by the mutations above: garbled member types that the decoder fails on untyped.
        { "a date whose member types are garbled", Convert.FromHexString("0001000000FFFFFFFF010000000000000004010000000F53797374656D2E4461746554696D6502000000057469636B7308646174654461746100010910C779FC6E9665DF08C779FC6E9665DF480B") },
        { "a class of a library nobody has", Stream([12, .. Int(2), .. Text("Nowhere, Version=6.6.6.6"), 5, .. Int(1), .. Text("Nowhere.Payload"), .. Int(0), .. Int(2)]) },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public void Forged_streams_read_as_absent(string what, byte[] bytes)
    {
        Assert.NotEmpty(what);
        File.WriteAllBytes(_app.PathOf("/forged"), bytes);
        // All five readers get the same bytes, since a stream shaped for one of them has the wrong
        // root for the others and both cases must come out as false. Nine streams make 45 reads.
        var files = new Func<bool>[]
        {
            () => LocalValueFiles.String("/forged").TryRead(out _),
            () => LocalValueFiles.DateTime("/forged").TryRead(out _),
            () => LocalValueFiles.StringList("/forged").TryRead(out _),
            () => LocalValueFiles.StringToInt32Dictionary("/forged").TryRead(out _),
            () => Chords("/forged").TryRead(out _),
        };

        foreach (var read in files)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.False(read());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllocationBound);
        }
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(4))
        {
            case 0:
                // One to three flips, as the upper bound of Next is exclusive. Two flips can hit
                // the same bit and cancel out.
                for (var flips = random.Next(1, 4); flips > 0; flips--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                return bytes;
            case 1:
                // Keeps between zero and Length - 1 bytes, so the empty file is among the cases
                // and the whole file is not.
                return bytes[..random.Next(bytes.Length)];
            case 2:
                // Inflate what may be a count, a length or an id.
                var at = random.Next(bytes.Length - 4);
                // Half the time the value is int.MaxValue, otherwise it lies from 65,536 up to
                // just below 2^30. The offset is at most Length - 5, so the final byte, the end
                // record, stays untouched and the sample must be longer than four bytes.
                BitConverter.TryWriteBytes(bytes.AsSpan(at), random.Next(2) == 0 ? int.MaxValue : random.Next(1 << 16, 1 << 30));
                return bytes;
            default:
                // A 7-bit length prefix that runs on.
                bytes[random.Next(bytes.Length)] = 0xFF;
                return bytes;
        }
    }

    /// <summary>
    /// Pairs a writer with a reader for the same file name. Both delegates build their file object
    /// anew on each call, so nothing is carried over in memory between writing and reading.
    /// </summary>
    private static Dictionary<string, (Action<string> Write, Func<string, bool> Read)> SampleFiles() => new()
    {
        ["string"] = (f => LocalValueFiles.String(f).Write("{\"GameOrientation\":1,\"GuitarStyle\":0}"), f => LocalValueFiles.String(f).TryRead(out _)),
        ["integer"] = (f => LocalValueFiles.Int32(f).Write(3), f => LocalValueFiles.Int32(f).TryRead(out _)),
        ["date"] = (f => LocalValueFiles.DateTime(f).Write(new DateTime(2025, 3, 14, 15, 9, 26, DateTimeKind.Utc)), f => LocalValueFiles.DateTime(f).TryRead(out _)),
        ["enumeration"] = (f => LocalValueFiles.Enum<DayOfWeek>(f).Write(DayOfWeek.Friday), f => LocalValueFiles.Enum<DayOfWeek>(f).TryRead(out _)),
        ["list"] = (f => LocalValueFiles.StringList(f).Write(["song-1", "song-2", "song-1"]), f => LocalValueFiles.StringList(f).TryRead(out _)),
        ["dictionary"] = (f => LocalValueFiles.StringToInt32Dictionary(f).Write(new() { ["a"] = 1, ["b"] = 2 }), f => LocalValueFiles.StringToInt32Dictionary(f).TryRead(out _)),
        ["record with a list of structures"] = (f => Chords(f).Write([[0, 48, 52], [40, 45, 50]]), f => Chords(f).TryRead(out _)),
    };

    /// <summary>A record holding a list of interface-typed structures, each with an Int32 array.</summary>
    private static LocalValueFile<List<int[]>> Chords(string fileName) => new(
        fileName,
        chords => NrbfValue.Of(SavedChords(chords)),
        root => NrbfRead.List(
            NrbfRead.Class(root, "Saved").GetClassRecord("_chords"),
            "IChord",
            chord => NrbfRead.PrimitiveArray<int>(NrbfRead.Class(chord, "Chord").GetArrayRecord("Notes"))));

    private static NrbfClass SavedChords(List<int[]> chords) => Saved(
        chords.Select(c => new NrbfClass("Chord", Library, isValueType: true).Object("Notes", NrbfArray.Int32s(c))), chords.Count);

    /// <summary>
    /// The size argument is separate from the number of items so that a forged list can declare
    /// size 0 over a long array. It fills both the list's size and its version.
    /// </summary>
    private static NrbfClass Saved(IEnumerable<NrbfObject?> items, int size) =>
        new NrbfClass("Saved", Library)
            .Object("_chords", NrbfValues.List(
                NrbfNames.Generic("System.Collections.Generic.List", ("IChord", Library)),
                NrbfArray.OfClass(NrbfType.Class("IChord", Library), items),
                size,
                size))
            .Int32("current", 0);

    /// <summary>A null-slot count that stands out in a stream: [77, 0, 0, 0] as length, [13, 77] as the run.</summary>
    private const int Marker = 77;

    /// <summary>
    /// Strings made of nulls alone let the encoder write them as a single run, which Inflated then
    /// finds and grows.
    /// </summary>
    private static NrbfClass StringListOf(int nulls) =>
        NrbfValues.List(NrbfNames.ListOf("System.String"), NrbfArray.Strings(Enumerable.Repeat<string?>(null, nulls)), 0, 0);

    private static NrbfClass SavedChordsOf(int nulls) => Saved(Enumerable.Repeat<NrbfObject?>(null, nulls), 0);

    /// <summary>
    /// Assembled member by member, because a real dictionary cannot hold null pairs for the usual
    /// helper to convert.
    /// </summary>
    private static NrbfClass DictionaryOf(int nulls)
    {
        var pairName = NrbfNames.CoreGeneric("System.Collections.Generic.KeyValuePair", "System.String", "System.Int32");
        return new NrbfClass(NrbfNames.CoreGeneric("System.Collections.Generic.Dictionary", "System.String", "System.Int32"), null)
            .Int32("Version", 0)
            .Object("Comparer", NrbfType.Object, null)
            .Int32("HashSize", 3)
            .Object("KeyValuePairs", NrbfArray.OfClass(NrbfType.Class(pairName, null), Enumerable.Repeat<NrbfObject?>(null, nulls)));
    }

    /// <summary>The stream of <paramref name="root"/> with its marked array and null run grown to <paramref name="length"/>.</summary>
    private static byte[] Inflated(NrbfClass root, int length)
    {
        // The stream is encoded small and patched afterwards, so the test does not have to build a
        // hundred million items itself.
        var bytes = NrbfEncoder.Encode(NrbfValue.Of(root)).ToList();
        var run = bytes.LastIndexOf(13);
        Assert.Equal(Marker, bytes[run + 1]);
        bytes.RemoveRange(run, 2);
        // Record 13 stores its null count in one byte, too small for the new length, so it is
        // swapped for record 14, which has an Int32 count. For 100,000,000 the two bytes [13, 77]
        // become [14, 0x00, 0xE1, 0xF5, 0x05].
        bytes.InsertRange(run, [14, .. Int(length)]);
        // Takes the first byte equal to 77, which is also the letter 'M'. A class or library name
        // with a capital M ahead of the array would be found instead, and the assertion below
        // would then stop the test.
        var lengthAt = System.Array.FindIndex(bytes.ToArray(), 0, b => b == Marker);
        Assert.Equal([Marker, 0, 0, 0], bytes.GetRange(lengthAt, 4));
        bytes.RemoveRange(lengthAt, 4);
        bytes.InsertRange(lengthAt, Int(length));
        return [.. bytes];
    }

    private static byte[] TruncatedNotes()
    {
        var bytes = NrbfEncoder.Encode(NrbfValue.Of(SavedChords([[0, 48, 52]])));
        // The Int32 array record: 15, id, length, 8 (Int32), the values.
        var array = bytes.AsSpan().IndexOf((byte)15);
        // Skips the record byte and the four id bytes to reach the length. It changes from 3 to
        // 500,000,000 while only twelve bytes of values follow. The search above needs no earlier
        // byte to equal 15, such as the length prefix of a 15-letter name.
        BitConverter.TryWriteBytes(bytes.AsSpan(array + 5), 500_000_000);
        return bytes;
    }

    private static byte[] SelfReferencingList()
    {
        var list = NrbfValues.StringList(["a"]);
        var bytes = NrbfEncoder.Encode(NrbfValue.Of(list));
        // The list's "_items" member reference points at the array (id 2); point it at the list (id 1).
        var reference = bytes.AsSpan().IndexOf(new byte[] { 9, 2, 0, 0, 0 });
        // Ids are little-endian, so changing the low byte alone turns 2 into 1. The reader then
        // meets a class record where it expects an array.
        bytes[reference + 1] = 1;
        return bytes;
    }

    /// <summary>
    /// Wraps the records in a 17-byte header and the closing 11. The header names object 1 as the
    /// root, so one of the records passed in must carry id 1.
    /// </summary>
    private static byte[] Stream(params byte[][] records) =>
        [0, .. Int(1), .. Int(-1), .. Int(1), .. Int(0), .. Record(records), 11];

    private static byte[] Record(byte[][] records) => [.. records.SelectMany(r => r)];

    private static byte[] Int(int value) => BitConverter.GetBytes(value);

    /// <summary>
    /// A single length byte is enough only up to 127 characters, because the format uses the top
    /// bit to continue the number. The longest text here has 24.
    /// </summary>
    private static byte[] Text(string value) => [(byte)value.Length, .. System.Text.Encoding.ASCII.GetBytes(value)];

    /// <summary>
    /// Throws where returning null would end in an ordinary load failure that a reader could pass
    /// over.
    /// </summary>
    private static System.Reflection.Assembly? FailOnResolve(object? sender, ResolveEventArgs args) =>
        throw new InvalidOperationException($"A file made the reader look for {args.Name}.");
}
