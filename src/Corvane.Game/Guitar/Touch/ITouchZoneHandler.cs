namespace Brolt.Guitar.Touch;

/// <summary>What a touch zone tells the component beside it; each finger is its own pointer.</summary>
public interface ITouchZoneHandler
{
    /// <summary>A pointer came into the zone: pressed inside it, or slid onto it.</summary>
    void OnTouchEnter(int pointerId, bool pressed);

    /// <summary>A pointer left the zone: lifted inside it, slid off it, or cancelled.</summary>
    void OnTouchExit(int pointerId, bool released);
}
