using Corvane.Engine.Ui;

namespace Corvane.Game.Scenes;

/// <summary>One look of a strum: its band and the arrow at its far end, which turns with the strum's direction.</summary>
internal sealed record StrumBand(Image Band, Image Arrow);
