using System.Numerics;

namespace Salon.Engine.Core;

/// <summary>
/// The view the game is laid out for, in pixels: the UI's default reference size, the window's first size, and
/// the pixels of pointer scripts. Other screens scale from it.
/// </summary>
public static class DesignView
{
    public static readonly Vector2 Size = new(1280, 720);
}
