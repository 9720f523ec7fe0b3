using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.Effects;

/// <summary>
/// Presents a finished result: switches on the fades of the finished layers at once, plays the fix sound, and
/// after a pause announces the result to the target with a designer-named message and a burst.
/// </summary>
[SendsByName(nameof(final_Function), To = nameof(targetObject))]
public sealed class Result_img : Component
{
    public SceneObject?[] color1 = Array.Empty<SceneObject?>();
    public SceneObject?[] color0 = Array.Empty<SceneObject?>();
    public SceneObject? Particles;
    public SceneObject? targetObject;
    public string final_Function = "";
    public float time_to_Call_function;
    public AudioClip? tool_fix_sound;

    protected override void OnActivate()
    {
        foreach (var obj in color0) SwitchOnFade(obj);
        foreach (var obj in color1) SwitchOnFade(obj);
        if (tool_fix_sound != null)
        {
            Object.Add(new AudioSource { PlayOnCreation = false });
            PlayFixSound(Object.Get<AudioSource>()!);
        }
        if (targetObject != null) Invoke(nameof(Color_Process), time_to_Call_function);
    }

    /// <summary>The announcement.</summary>
    public void Color_Process()
    {
        if (targetObject != null) targetObject.Send(final_Function);
        if (Particles != null) World.Copy(Particles, Transform.Position);
        if (tool_fix_sound != null)
        {
            Object.Add(new AudioSource { PlayOnCreation = false });
            Object.Get<AudioSource>()!.Stop();
        }
    }

    private void SwitchOnFade(SceneObject? obj)
    {
        if (obj is null) return;
        var fade = obj.Get<Color0_Color1>()
            ?? throw new InvalidOperationException($"{this}: '{obj.Path}' has no Color0_Color1 to switch on");
        fade.Enabled = true;
    }

    // Played as the source's own sound rather than a one-shot, so that stopping the source at the
    // announcement really ends it.
    private void PlayFixSound(AudioSource source)
    {
        source.Clip = tool_fix_sound;
        source.Loop = false;
        source.Play();
    }
}
