namespace Brolt.Guitar.ChordList;

/// <summary>A chord bar over the player's chord list.</summary>
public interface ISelectCordsControl
{
    /// <summary>A chord button was tapped, with its chord.</summary>
    event Action<IMidiChord>? OnSelectedUITouched;

    void RefreshDetectableChord();

    void StopDetectingTouches();
}
