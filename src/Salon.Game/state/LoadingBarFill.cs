using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.State;

/// <summary>Fills its image from empty to full over <see cref="Duration"/> seconds after it starts, easing out at the end.</summary>
public sealed class LoadingBarFill : Component, IEveryFrame
{
    public float Duration = Loading_Scene.Wait;

    private Image? _image;
    private double _start;

    protected override void OnActivate()
    {
        _image = Object.Get<Image>();
        _start = World.Time.Now;
        if (_image != null) _image.FillAmount = 0f;
    }

    public void OnFrame()
    {
        if (_image is null || !IsActivated) return;
        var t = Duration <= 0f ? 1f : Math.Clamp((float)((World.Time.Now - _start) / Duration), 0f, 1f);
        _image.FillAmount = 1f - (1f - t) * (1f - t);
    }
}
