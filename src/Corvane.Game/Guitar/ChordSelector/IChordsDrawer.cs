namespace Brolt.Guitar.ChordSelector;

/// <summary>Draws the diagram of a chord.</summary>
public interface IChordsDrawer
{
    void DrawChord(IChordContainer chord);
}
