namespace Sketchfall.Drawing;

/// <summary>Why a lifted stroke was thrown away instead of becoming a body.</summary>
public enum StrokeRejection
{
    /// <summary>Fewer than four segments were accepted.</summary>
    TooShort,

    /// <summary>Every segment was refused: the stroke ran only through the level's objects.</summary>
    Refused,
}
