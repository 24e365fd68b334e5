/*
 * Pins the hash that ChordMap works out from an array of MIDI numbers and uses as the key of its
 * map. One test holds fixed results, one holds the text the numbers are turned into, and one
 * covers unusual lengths. A changed result would break lookups by stored hashes.
 */
namespace Corvane.Game.Tests.Chords;

public class ChordHashTests
{
    [Theory]
    [InlineData(580490084, 40, 45, 50, 55, 59, 64)]
    [InlineData(-1034923925, 0, 48, 52, 55, 60, 64)]
    [InlineData(-94134786, -1, -1, -1, -1, -1, -1)]
    [InlineData(2146574025, 40, 45, 50, 55, 59, 67)]
    [InlineData(-331839394, 0, 0, 0, 0, 0, 0)]
    [InlineData(371857150)]
    public void Hash_matches_the_values_stored_files_and_song_sheets_rely_on(int expected, params int[] numbers)
    {
        Assert.Equal(expected, ChordMap.GenerateMidiNumbersArrayHash(numbers));
    }

    [Fact]
    public void Numbers_are_written_with_at_least_three_digits_and_never_cut()
    {
        // 1000 then 0 reads "1000000", the same text as the single number 1000000.
        Assert.Equal(ChordMap.GenerateMidiNumbersArrayHash([1000000]), ChordMap.GenerateMidiNumbersArrayHash([1000, 0]));

        // 7 is written "007": "007" then "064" is "007064", not "7064".
        Assert.NotEqual(ChordMap.GenerateMidiNumbersArrayHash([7064]), ChordMap.GenerateMidiNumbersArrayHash([7, 64]));
    }

    [Fact]
    public void Odd_length_texts_and_long_arrays_hash_without_failing()
    {
        // 5 is written "005", an odd three characters, while 0 to 99 give 300 characters. The two
        // extremes check a sign and ten digits.
        var hashes = new[]
        {
            ChordMap.GenerateMidiNumbersArrayHash([5]),
            ChordMap.GenerateMidiNumbersArrayHash([.. Enumerable.Range(0, 100)]),
            ChordMap.GenerateMidiNumbersArrayHash([int.MinValue, int.MaxValue]),
        };

        Assert.Equal(3, hashes.Distinct().Count());
    }
}
