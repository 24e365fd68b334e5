using Brolt.Guitar.ChordList;
using Brolt.Guitar.Strings;

namespace InGame;

/// <summary>The guitar's touchable strings as a song run uses them.</summary>
public sealed class ChordsStringsForSong : ISongStrings
{
    private readonly ChordsStrings _strings;

    public ChordsStringsForSong(ChordsStrings strings)
    {
        _strings = strings;
        strings.OnStringTouchedDelegate += (_, stringIndex) => StringTouched?.Invoke(stringIndex);
    }

    public event Action<int>? StringTouched;

    public bool[] EnabledStringIndexes => _strings.EnabledStringIndexes;

    public void SetupChordProvider(ICurrentChordProvider? chordProvider) => _strings.SetupChordProvider(chordProvider);

    public void HandleStringTouched(int stringIndex) => _strings.HandleStringTouched(_strings.guitarStrings[stringIndex], stringIndex);

    /// <summary>Both screens lay out 1080 units from top to bottom, so a string keeps its height from one to the other.</summary>
    public float StringY(int stringIndex)
    {
        var layout = _strings.guitarStrings[stringIndex].Object.Layout;
        return layout.Rect.MidY - (RootHeight(_strings.guitarStrings[stringIndex].Object) / 2);
    }

    private static float RootHeight(Corvane.Engine.Scenes.SceneObject node)
    {
        while (node.Parent is { } parent)
        {
            node = parent;
        }

        return node.Layout.Rect.Height;
    }
}
