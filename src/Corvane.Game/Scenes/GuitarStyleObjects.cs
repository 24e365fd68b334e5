using Brolt.Guitar.GuitarStyle;
using Brolt.Guitar.Strings;

namespace Corvane.Game.Scenes;

/// <summary>What the main scene's router needs of the playable guitar.</summary>
public sealed record GuitarStyleObjects(ScreenAdapter Adapter, ChordsScreen ChordsScreen, ChordsStrings ChordsStrings, ArpeggiosScreen ArpeggiosScreen);
