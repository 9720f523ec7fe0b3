using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.Toolkit;

/// <summary>
/// A world object with a collider that acts as a button. Pressing it shrinks it a little and sends
/// <see cref="PressMessage"/> to the target, without argument; letting go over it restores its size and sends
/// <see cref="ReleaseMessage"/>, with <see cref="ItemNumber"/> as the argument when that is not 0. Letting go
/// after sliding off the button only restores its size. A disabled press button does nothing.
/// </summary>
[SendsByName(nameof(PressMessage), To = nameof(Target), OrOwnObject = true)]
[SendsByName(nameof(ReleaseMessage), To = nameof(Target), OrOwnObject = true)]
public sealed class PressButton : Component, IPointerHooks
{
    /// <summary>The camera the button is seen through; the main camera when unset.</summary>
    public Camera? ViewCamera;

    /// <summary>Receives the messages; the button's own object when unset.</summary>
    public SceneObject? Target;

    public string PressMessage = "";

    public string ReleaseMessage = "";

    public int ItemNumber;

    /// <summary>The button's scale while held, as a fraction of its resting scale.</summary>
    public float PressScale = 0.92f;

    /// <summary>Heard on each press when set (a button whose message makes no sound of its own), from the button's audio source.</summary>
    public AudioClip? PressClip;

    private bool _held;
    private Vector3 _restScale;

    public bool IsHeld => _held;

    public void OnPointerPress()
    {
        if (!IsLive) return;
        _held = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressScale;
        if (PressClip != null) Voice().PlayOnce(PressClip);
        if (PressMessage.Length > 0) (Target ?? Object).Send(PressMessage);
    }

    public void OnPointerRelease()
    {
        if (!_held) return;
        _held = false;
        Transform.LocalScale = _restScale;
        if (!IsLive || ReleaseMessage.Length == 0 || !PointerIsOver()) return;
        var target = Target ?? Object;
        if (ItemNumber != 0) target.Send(ReleaseMessage, ItemNumber);
        else target.Send(ReleaseMessage);
    }

    private AudioSource Voice() => Object.Get<AudioSource>() ?? (AudioSource)Object.Add(new AudioSource { PlayOnCreation = false });

    protected internal override void OnDisabled()
    {
        if (!_held) return;
        _held = false;
        Transform.LocalScale = _restScale;
    }

    /// <summary>Whether the pointer is over the button's drawn area; a button that draws nothing counts as hit.</summary>
    private bool PointerIsOver()
    {
        var camera = ViewCamera ?? World.MainCamera;
        if (camera is null || Object.Get<Renderer>() is not { HasContent: true } renderer) return true;
        // The press shrank the bounds; the release is judged against the resting size.
        var bounds = renderer.Bounds;
        var point = camera.ScreenToWorld(World.Input.PointerPosition);
        return bounds.ContainsStrictly2D(point);
    }
}
