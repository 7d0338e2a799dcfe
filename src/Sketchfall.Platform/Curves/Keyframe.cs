namespace Sketchfall.Platform.Curves;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: the value at a time, and the slopes with which the curve arrives
/// at the key (<see cref="InTangent"/>) and leaves it (<see cref="OutTangent"/>). An infinite tangent makes the
/// curve hold the earlier key's value up to the next key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
