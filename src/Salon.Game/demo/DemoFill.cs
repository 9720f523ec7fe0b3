using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Demo;

/// <summary>Fills its image over <see cref="Period"/> seconds, again and again.</summary>
public sealed class DemoFill : Component, IEveryFrame
{
    public float Period = 3f;

    public void OnFrame()
    {
        if (Object.Get<Image>() is { } image) image.FillAmount = (float)(World.Time.Now % Period / Period);
    }
}
