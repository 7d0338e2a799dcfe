namespace Sketchfall.Drawing;

/// <summary>Told after a stroke has been kept.</summary>
public delegate void LineDelegate();
