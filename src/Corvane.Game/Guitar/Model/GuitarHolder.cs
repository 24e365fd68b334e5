using Corvane.Kits.Storage;

namespace Brolt.Guitar;

/// <summary>
/// The list of guitars, in the order they are offered, with the selection kept in "/GuitarHolder.dat"
/// (the selected index as a boxed Int32) and announced on every change.
/// </summary>
public sealed class GuitarHolder : RuntimeSet<Guitar>, IGuitarHolder
{
    public const int defaultGuitarIndex = 0;

    private IReadOnlyList<IGuitar>? _allGuitars;
    private int selectedIndex;
    private Storage? _storage;

    public event Action<IGuitar>? OnSelectedGuitarChanged;

    /// <summary>The guitars as first asked for; guitars added to the list later are not seen.</summary>
    public IReadOnlyList<IGuitar> allGuitars => _allGuitars ??= [.. Items];

    /// <exception cref="ArgumentOutOfRangeException">The list holds no guitar at the selected index.</exception>
    public IGuitar selectedGuitar => Items[selectedIndex];

    /// <summary>
    /// Brings the selection in: loads the stored index the first time in a run, then marks the
    /// selected guitar, which changes nothing stored and announces nothing.
    /// </summary>
    public void OnEnable()
    {
        if (_storage is null)
        {
            _storage = new Storage();
            _storage.Load(this);
        }

        SetSelectedGuitar(selectedGuitar);
    }

    /// <summary>Selects a guitar of the list; the file is written before the change is announced.</summary>
    public void SetSelectedGuitar(IGuitar? guitar)
    {
        if (guitar is not Guitar chosen)
        {
            return;
        }

        var index = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            if (ReferenceEquals(Items[i], chosen))
            {
                index = i;
            }
            else
            {
                Items[i].isSelected = false;
            }
        }

        chosen.isSelected = true;
        if (index == selectedIndex)
        {
            return;
        }

        selectedIndex = index;
        (_storage ??= new Storage()).Save(this);
        OnSelectedGuitarChanged?.Invoke(chosen);
    }

    /// <summary>The file of the selected index.</summary>
    public sealed class Storage
    {
        private readonly LocalValueFile<int> _file = LocalValueFiles.Int32("/GuitarHolder.dat");

        /// <summary>A missing, unreadable or out-of-range index selects the first guitar.</summary>
        public void Load(GuitarHolder holder)
        {
            var stored = _file.ReadOr(defaultGuitarIndex);
            holder.selectedIndex = stored >= 0 && stored < holder.Items.Count ? stored : defaultGuitarIndex;
        }

        /// <summary>A failed write reaches the caller; the new index is already in memory.</summary>
        public void Save(GuitarHolder holder) => _file.Write(holder.selectedIndex);
    }
}
