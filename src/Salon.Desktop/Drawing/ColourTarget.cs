using Raylib_cs;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Render textures with a colour picture only. The game's drawing never tests depth, and the depth buffer that
/// Raylib's own render textures carry would cost as much memory again as the picture.
/// </summary>
public static class ColourTarget
{
    /// <summary>A render texture of this size (unloaded with <see cref="Raylib.UnloadRenderTexture"/>), filtered by its nearest pixel.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            // A driver that wants more than a colour attachment gets Raylib's usual render texture.
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib.LoadRenderTexture(width, height);
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
