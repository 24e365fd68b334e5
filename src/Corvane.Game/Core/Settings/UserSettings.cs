/// <summary>
/// The player's hand and play style, shared by reference across both scenes, saved on each change
/// in "UserSettings_v2.pso" and announced after the save.
/// </summary>
public sealed class UserSettings
{
    private const string PersisterName = "UserSettings_v2";

    private readonly PersistableSO _persistableSo;
    private readonly DataHolder _dataHolder;

    /// <summary>Loads the stored settings; with none, right-handed chords.</summary>
    public UserSettings()
    {
        _dataHolder = new DataHolder();
        _persistableSo = new PersistableSO(PersisterName);
        _persistableSo.Load(_dataHolder);
    }

    public event Action<GameOrientation>? GameOrientationChanged;

    public event Action<GuitarStyle>? GuitarStyleChanged;

    public enum GameOrientation
    {
        RightHanded = 0,
        LeftHanded = 1,
    }

    public enum GuitarStyle
    {
        Chords = 0,
        Arpeggios = 1,
    }

    public GameOrientation GetGameOrientation() => _dataHolder.GameOrientation;

    public void SetGameOrientation(GameOrientation orientation)
    {
        if (orientation == _dataHolder.GameOrientation)
        {
            return;
        }
        _dataHolder.GameOrientation = orientation;
        _persistableSo.Save(_dataHolder);
        GameOrientationChanged?.Invoke(_dataHolder.GameOrientation);
    }

    public GuitarStyle GetGuitarStyle() => _dataHolder.GuitarStyle;

    public void SetGuitarStyle(GuitarStyle style)
    {
        if (style == _dataHolder.GuitarStyle)
        {
            return;
        }
        _dataHolder.GuitarStyle = style;
        _persistableSo.Save(_dataHolder);
        GuitarStyleChanged?.Invoke(_dataHolder.GuitarStyle);
    }

    /// <summary>The stored values: its public fields are the members of the JSON text.</summary>
    public sealed class DataHolder
    {
        public GameOrientation GameOrientation = GameOrientation.RightHanded;
        public GuitarStyle GuitarStyle = GuitarStyle.Chords;
    }
}
