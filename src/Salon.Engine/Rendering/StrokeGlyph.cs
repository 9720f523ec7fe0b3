namespace Salon.Engine.Rendering;

/// <summary>
/// One character of a <see cref="StrokeFont"/>: how far it moves the pen, and its pen strokes as SVG path data in
/// font units (y down, the pen at x = 0 on the baseline at y = 0).
/// </summary>
public sealed record StrokeGlyph(char Character, float Advance, IReadOnlyList<string> Strokes);
