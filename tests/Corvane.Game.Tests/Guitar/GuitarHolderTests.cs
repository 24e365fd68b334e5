/*
 * Tests how the guitar holder restores its selection from the stored index and how it saves and
 * announces a new one. Enabled creates a holder and calls OnEnable, which picks the guitar from
 * the file, so a test that needs a stored value must write it before that call.
 */
using Brolt.Guitar;
using Corvane.Kits.Storage;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class GuitarHolderTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    private static LocalValueFile<int> File => LocalValueFiles.Int32("/GuitarHolder.dat");

    /// <summary>
    /// 7 and -1 lie outside the guitars, and null means no file is written at all; these three end
    /// with the first guitar.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(null, 0)]
    public void The_stored_index_selects_its_guitar_and_anything_else_the_first(int? stored, int expected)
    {
        if (stored is { } index)
        {
            File.Write(index);
        }

        var holder = Enabled();

        Assert.Same(holder.allGuitars[expected], holder.selectedGuitar);
        Assert.Equal(holder.allGuitars.Select((_, i) => i == expected), holder.allGuitars.Select(g => g.isSelected));
    }

    [Fact]
    public void A_damaged_file_selects_the_first_guitar()
    {
        System.IO.File.WriteAllBytes(_app.PathOf("/GuitarHolder.dat"), [0, 1, 2, 3]);

        var holder = Enabled();
        Assert.Same(holder.allGuitars[0], holder.selectedGuitar);
    }

    [Fact]
    public void A_new_selection_is_saved_before_it_is_announced_and_flags_change_before_either()
    {
        var holder = Enabled();
        var seen = new List<string>();
        holder.allGuitars[0].OnGuitarSelected += on => seen.Add($"first {on}");
        holder.allGuitars[2].OnGuitarSelected += on => seen.Add($"third {on}");
        // Reads the file inside the handler: 2 shows the save is done, while -9 would mean there
        // was nothing to read.
        holder.OnSelectedGuitarChanged += guitar => seen.Add($"changed {guitar.GuitarName}, file {File.ReadOr(-9)}");

        holder.SetSelectedGuitar(holder.allGuitars[2]);

        Assert.Equal(["first False", "third True", "changed Rock, file 2"], seen);
    }

    [Fact]
    public void Selecting_the_selected_guitar_or_none_writes_and_announces_nothing()
    {
        var holder = Enabled();
        var changes = 0;
        holder.OnSelectedGuitarChanged += _ => changes++;

        holder.SetSelectedGuitar(holder.selectedGuitar);
        holder.SetSelectedGuitar(null);

        Assert.Equal(0, changes);
        // Also shows that enabling without a stored index does not write the default.
        Assert.False(File.Exists);
        Assert.Same(holder.allGuitars, holder.allGuitars);
    }

    private static GuitarHolder Enabled()
    {
        var holder = GuitarCatalog.CreateHolder();
        holder.OnEnable();
        return holder;
    }
}
