using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Tools;

/// <summary>
/// The mirror lamp on its rail (the slider beside it moves it): it stays between the rail's ends, and the light
/// follows where it stands, off at the left end and brightest at the right, both ways and as often as she likes.
/// </summary>
public sealed class LampSlider : Component, IEveryFrame
{
    /// <summary>The light the lamp casts; its alpha follows the lamp.</summary>
    public SceneObject? glow;

    /// <summary>The rail's ends, in world x.</summary>
    public float left_end;
    public float right_end = 1f;

    /// <summary>The light's alpha at the bright end: soft, so that she is lit and never washed out.</summary>
    public float brightest = 0.6f;

    /// <summary>Plays as the lamp reaches the bright end.</summary>
    public AudioSource? full_on;

    private bool _wasFull;

    /// <summary>Where the lamp stands on the rail: 0 at the left end, 1 at the right.</summary>
    public float Brightness => right_end > left_end ? Math.Clamp((Transform.Position.X - left_end) / (right_end - left_end), 0f, 1f) : 0f;

    protected override void OnActivate()
    {
        _wasFull = Brightness >= 1f;
        OnFrame();
    }

    public void OnFrame()
    {
        var at = Transform.Position;
        var x = Math.Clamp(at.X, Math.Min(left_end, right_end), Math.Max(left_end, right_end));
        if (x != at.X) Transform.Position = new Vector3(x, at.Y, at.Z);
        var brightness = Brightness;
        if (glow?.Get<SpriteRenderer>() is { } light) light.Colour = light.Colour with { A = brightness * brightest };
        var full = brightness >= 1f;
        if (full && !_wasFull && IsLive) full_on?.Play();
        _wasFull = full;
    }
}
