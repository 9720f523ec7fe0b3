using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.State;

namespace Salon.Game.Effects;

/// <summary>
/// The oil sequence of a parked tool: it tilts, pours (growing the oil spots), swaps a sprite, tilts back and
/// hands control back to the step controller. It waits switched off on the tool; parking switches it on, and
/// its first activation starts it. The steps are chained by tween completions on the tool itself.
/// </summary>
// The first goes to the target at the end; the second is the follow-up the target's slide sends to itself.
[SendsByName(nameof(oil_rotate_function1), To = nameof(targetObject))]
[SendsByName(nameof(oil_rotate_function2), To = nameof(targetObject))]
public sealed class Oil_Rotate_Latest : Component
{
    public SceneObject?[] things_scale = Array.Empty<SceneObject?>();
    public float time_rotation = 2f;
    public float Tween_time = 3f;
    public float Tween_delay = 0.5f;
    public float tween_delay_rotation = 0f;
    public float zRotation = 90f;
    public float zRotation1 = 0f;
    public SceneObject? targetObject;
    public SceneObject? oil_particles;
    public SceneObject? action_complete_particles;
    public AudioClip? sound_tool;
    public AudioClip? voice_Sound;
    public SceneObject? droping_oil_image;
    public SceneObject? sprite_change;
    public string folder_name = "";
    public string sprite_name = "";
    public int direct_tween = 1;
    public string oil_rotate_function1 = "Common_function";
    public string oil_rotate_function2 = "Common_Drag_Enable";
    public string oil_rotate_function3 = "anyotherfunction";
    public int index_array = 0;
    public int Enable_Drag_Index = 0;
    public int sprite_change_index = 1;
    public int ScriptNumber = 0;

    protected override void OnActivate()
    {
        RotateTo(zRotation, Ease.InBack, nameof(Oil_Fucntion1));
        if ((sound_tool != null || voice_Sound != null) && Object.Get<AudioSource>() is null)
            Object.Add(new AudioSource { PlayOnCreation = false });
        var record = GameManager.Instance;
        record.index_array = index_array;
        record.oil_rotate_function1 = oil_rotate_function1;
        record.oil_rotate_function2 = oil_rotate_function2;
        record.oil_rotate_function3 = oil_rotate_function3;
        record.Enable_Drag_Index = Enable_Drag_Index;
        record.sprite_change_index = sprite_change_index;
    }

    /// <summary>The pour.</summary>
    public void Oil_Fucntion1()
    {
        oil_particles?.Get<ParticleSystem>()?.Play();
        if (sound_tool != null && Object.Get<AudioSource>() is { } source) PlayPourSound(source);
        droping_oil_image?.SetActive(true);
        if (direct_tween == 1)
        {
            foreach (var thing in things_scale)
                if (thing != null) thing.Transform.LocalScale = Vector3.One;
            foreach (var child in Object.Children) child.Transform.LocalScale = Vector3.Zero;
            Oil_Function2();
            return;
        }
        // Every growth sends the completion, so with several oil spots the rest runs once per spot.
        foreach (var thing in things_scale)
        {
            if (thing is null) continue;
            World.Tweens.Run(new TweenRequest
            {
                Target = thing,
                Kind = TweenKind.Scale,
                To = Vector3.One,
                Time = Tween_time,
                Delay = Tween_delay,
                Ease = Ease.OutExpo,
                Message = nameof(Oil_Function2),
                MessageTarget = Object,
            });
        }
    }

    /// <summary>The end of the pour.</summary>
    public void Oil_Function2()
    {
        oil_particles?.Get<ParticleSystem>()?.Stop();
        if (sound_tool != null) Object.Get<AudioSource>()?.Stop();
        if (voice_Sound != null) Object.Get<AudioSource>()?.PlayOnce(voice_Sound);
        droping_oil_image?.SetActive(false);
        if (sprite_change?.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = World.Assets.Sprite(folder_name + "/" + sprite_name);
        RotateTo(zRotation1, Ease.OutBack, nameof(Oil_Function3));
    }

    public void Oil_Function3()
    {
        if (action_complete_particles != null) World.Copy(action_complete_particles, Transform.Position);
        Process_Complete();
    }

    public void Process_Complete()
    {
        if (ScriptNumber != 0)
        {
            World.Log.Debug("Script Number is out Of Range............");
            return;
        }
        targetObject?.Send(oil_rotate_function1);
    }

    // The pour plays as the source's own sound, not once on top of it: stopping the source at the end of the
    // pour then silences it, where a sound played once would play on to its end.
    private void PlayPourSound(AudioSource source)
    {
        source.Clip = sound_tool;
        source.Loop = false;
        source.Play();
    }

    private void RotateTo(float z, Ease ease, string completion)
    {
        var euler = Transform.Euler;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.RotateTo,
            To = new Vector3(euler.X, euler.Y, z),
            Time = time_rotation,
            Delay = tween_delay_rotation,
            Ease = ease,
            Message = completion,
            MessageTarget = Object,
        });
    }
}
