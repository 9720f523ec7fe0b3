namespace Salon.Desktop.Drawing;

/// <summary>
/// Where one glyph sits in a <see cref="GlyphAtlas"/>: its letter and its wider rim, each a Width x Height cell of
/// the atlas picture, and the cell's top-left corner from the pen on the baseline, in atlas pixels.
/// </summary>
public readonly record struct GlyphPlace(int FillX, int FillY, int RimX, int RimY, int Width, int Height, float Left, float Top);
