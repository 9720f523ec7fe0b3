using System.Numerics;
using Raylib_cs;
using Salon.Engine.UI;
using Image = Salon.Engine.UI.Image;

namespace Salon.Desktop.Drawing;

/// <summary>Draws the UI over the world: images with their fills (strips and pie slices) and text in its rectangle.</summary>
public sealed class UiDrawer(SpriteTextures textures, TextDrawer texts)
{
    private readonly List<float> _angles = new();

    public void Draw(UiDrawItem item)
    {
        switch (item.Graphic)
        {
            case Image image:
                DrawImage(image, item.Rect);
                break;
            case UiText text:
                texts.DrawInRect(text.Text, item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height,
                    text.FontSize * item.Scale, text.Alignment, text.Colour, text.Outline);
                break;
        }
    }

    private void DrawImage(Image image, ScreenRect rect)
    {
        var fill = image.Fill(rect);
        if (fill.IsEmpty || image.Colour.A <= 0f) return;
        var tint = Colours.ToRaylib(image.Colour);
        var region = image.Sprite is { } sprite ? textures.Region(sprite, ArtUse.Ui) : null;
        if (image.Sprite != null && region is null) return;
        var v = fill.Visible;
        if (fill.Radial)
        {
            DrawPie(region, fill, tint);
            return;
        }
        if (region is null)
        {
            Raylib.DrawRectangleRec(new Rectangle(v.X, v.Y, v.Width, v.Height), tint);
            return;
        }
        // Only the part of the fill that the trimmed picture holds is drawn.
        var f = region.Frame;
        if (TrimFrame.Clip(fill.U0, fill.U1, f.Left, f.Width) is not { } across
            || TrimFrame.Clip(fill.V0, fill.V1, f.Top, f.Height) is not { } down) return;
        var s = region.Source;
        var source = new Rectangle(s.X + across.InFrom * s.Width, s.Y + down.InFrom * s.Height,
            (across.InTo - across.InFrom) * s.Width, (down.InTo - down.InFrom) * s.Height);
        var (du, dv) = (v.Width / (fill.U1 - fill.U0), v.Height / (fill.V1 - fill.V0));
        var target = new Rectangle(v.X + (across.From - fill.U0) * du, v.Y + (down.From - fill.V0) * dv,
            (across.To - across.From) * du, (down.To - down.From) * dv);
        Raylib.DrawTexturePro(region.Texture, source, target, Vector2.Zero, 0f, tint);
    }

    // The slice of the rectangle between two directions from its centre: a fan through the rectangle's edge at
    // the start, at every corner passed, and at the end, so the outline is exact.
    private void DrawPie(AtlasRegion? region, ImageFill fill, Color tint)
    {
        var r = fill.Visible;
        var centre = r.Center;
        var half = r.Size * 0.5f;
        var sweep = Math.Clamp(fill.SweepDegrees, -360f, 360f);
        _angles.Clear();
        _angles.Add(0f);
        foreach (var corner in new[] { new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y), -half })
        {
            var a = MathF.Atan2(corner.X, -corner.Y) * (180f / MathF.PI);  // clockwise from up on the screen
            var progress = (((a - fill.StartDegrees) * MathF.Sign(sweep)) % 360f + 360f) % 360f;
            if (progress > 0f && progress < MathF.Abs(sweep)) _angles.Add(progress * MathF.Sign(sweep));
        }
        _angles.Add(sweep);
        _angles.Sort((x, y) => MathF.Abs(x).CompareTo(MathF.Abs(y)));

        var texture = region?.Texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 };
        // A trimmed picture's texture coordinates run past its pixels: the screen is cut to what it holds.
        var cut = region != null && region.Frame != TrimFrame.Whole;
        if (cut)
        {
            var (du, dv) = (r.Width / (fill.U1 - fill.U0), r.Height / (fill.V1 - fill.V0));
            var (x0, y0) = (r.X + (region!.Frame.Left - fill.U0) * du, r.Y + (region.Frame.Top - fill.V0) * dv);
            Raylib.BeginScissorMode((int)MathF.Floor(x0), (int)MathF.Floor(y0),
                (int)MathF.Ceiling(region.Frame.Width * du) + 1, (int)MathF.Ceiling(region.Frame.Height * dv) + 1);
        }
        Rlgl.SetTexture(texture.Id);
        // Raylib's batch keeps the texture only for quads, so each triangle goes as a quad with its last corner twice.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = Edge(centre, half, fill.StartDegrees + _angles[0]);
        for (var i = 1; i < _angles.Count; i++)
        {
            var next = Edge(centre, half, fill.StartDegrees + _angles[i]);
            // Raylib keeps triangles that run anticlockwise on the screen.
            var (b, c) = Cross(previous - centre, next - centre) < 0 ? (previous, next) : (next, previous);
            Vertex(region, fill, r, centre);
            Vertex(region, fill, r, b);
            Vertex(region, fill, r, c);
            Vertex(region, fill, r, c);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (cut) Raylib.EndScissorMode();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    private static void Vertex(AtlasRegion? region, ImageFill fill, ScreenRect rect, Vector2 p)
    {
        if (region != null)
        {
            var u = fill.U0 + (p.X - rect.X) / rect.Width * (fill.U1 - fill.U0);
            var v = fill.V0 + (p.Y - rect.Y) / rect.Height * (fill.V1 - fill.V0);
            var s = region.Source;
            var f = region.Frame;
            u = (u - f.Left) / f.Width;
            v = (v - f.Top) / f.Height;
            Rlgl.TexCoord2f((s.X + u * s.Width) / region.Texture.Width, (s.Y + v * s.Height) / region.Texture.Height);
        }
        else Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
