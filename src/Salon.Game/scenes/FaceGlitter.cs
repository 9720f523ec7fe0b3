using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The glitter the mist leaves on her face. Where the mist grows it to its full size, the record learns she wears
/// it; every scene that shows her starts it at full size once the record says so.
/// </summary>
public sealed class FaceGlitter : Component, IEveryFrame
{
    /// <summary>The glitter's size on her face when it is on.</summary>
    public float full_scale = 1f;

    protected override void OnActivate()
    {
        if (GameManager.Instance.face_glitter) Transform.LocalScale = new Vector3(full_scale, full_scale, 1f);
    }

    public void OnFrame()
    {
        if (!GameManager.Instance.face_glitter && Transform.LocalScale.X >= full_scale * 0.99f) GameManager.Instance.face_glitter = true;
    }
}
