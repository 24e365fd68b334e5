/*
 * Writes chords to a file in a fresh data folder and reads them back, then decodes the raw record
 * to check what is stored.
 */
using System.Formats.Nrbf;
using Corvane.Kits.Storage;

namespace Corvane.Game.Tests.Chords;

[Collection(AppState.Collection)]
public sealed class MidiChordStorageTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Builds a new file object on each access, so a read cannot rely on values held by the object
    /// that wrote.
    /// </summary>
    private static LocalValueFile<MidiChord> File => new("/chord", c => NrbfValue.Of(c.ToNrbf()), MidiChord.FromNrbf);

    [Fact]
    public void A_saved_chord_reads_back_equal_with_its_hash_worked_out_again_from_its_one_member()
    {
        var chord = new MidiChord([0, 45, 52, 57, 60, 64]);

        File.Write(chord);

        Assert.True(File.TryRead(out var read));
        Assert.True(read.IsEqual(chord));
        Assert.Equal(chord.GetHashCode(), read.GetHashCode());
        using var stream = System.IO.File.OpenRead(File.FilePath);
        var record = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(stream));
        Assert.Equal("MidiChord", record.TypeName.FullName);
        Assert.Equal(["MidiNumbers"], record.MemberNames);
    }

    [Fact]
    public void A_stored_chord_without_six_numbers_is_unreadable()
    {
        // Writing accepts two numbers; the refusal comes on reading.
        File.Write(new MidiChord([40, 45]));

        Assert.False(File.TryRead(out _));
    }
}
