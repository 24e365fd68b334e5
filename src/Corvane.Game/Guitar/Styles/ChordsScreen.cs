using Brolt.Guitar.ChordList;
using Brolt.Guitar.Strings;
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>The chords play style: the six strings play the current chord of the player's chord list.</summary>
public sealed class ChordsScreen : SceneComponent
{
    private const int ListSize = 6;

    public ChordsStrings? _chordsStrings { get; set; }

    public SceneObject? _guitareBodyBG { get; set; }

    public SceneObject? _guitareGreenScreen { get; set; }

    public void SetGuitareBGVisibility(bool visible) => _guitareBodyBG?.SetActive(visible);

    public void SetGuitareGreenScreenVisibility(bool visible) => _guitareGreenScreen?.SetActive(visible);

    protected override void OnActivate() => _chordsStrings?.SetupChordProvider(SelectedChordsList.DefaultList(ListSize));
}
