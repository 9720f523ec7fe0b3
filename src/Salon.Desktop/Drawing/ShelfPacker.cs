namespace Salon.Desktop.Drawing;

/// <summary>
/// Places rectangles on a fixed-size page in shelves: left to right along a shelf, a new shelf above the tallest
/// one when a row is full. Simple and good enough for sprites of similar heights.
/// </summary>
public sealed class ShelfPacker(int width, int height, int padding = 2)
{
    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The top-left corner of a free place of this size, or null when the page is full.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        var pw = w + padding;
        var ph = h + padding;
        if (pw > Width || ph > Height) return null;
        if (_x + pw > Width)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }
        if (_shelfY + ph > Height) return null;
        var spot = (_x, _shelfY);
        _x += pw;
        _shelfHeight = Math.Max(_shelfHeight, ph);
        return spot;
    }
}
