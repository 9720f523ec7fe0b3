using System.Collections;
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Scheduling;
using Salon.Engine.Tweening;

namespace Salon.Game.Scenes;

/// <summary>
/// The finished girl's presentation. At activation the working layout is up; <see cref="Final_Scene_Process"/>,
/// started by name from the scene, swaps to the presentation layout, bounces the character in, cheers with bursts
/// and pops up the rating prompt, which <see cref="Not_Rate_Me"/> shrinks away again. The prompt comes up every time
/// the presentation runs to its end.
/// </summary>
public sealed class Final_Scene : Component
{
    /// <summary>The completion message of every tween here; nothing answers it.</summary>
    public const string CompletionMessage = "not";

    /// <summary>How long each of the seven small bursts waits before the next one.</summary>
    public const float BurstStep = 0.2f;

    /// <summary>The presentation layout: hidden until the presentation starts.</summary>
    public SceneObject? Ui_Process;

    /// <summary>The working layout: shown until the presentation starts.</summary>
    public SceneObject? Old_Process;

    public SceneObject? character;

    /// <summary>Where the character jumps first.</summary>
    public SceneObject? character_position1;

    /// <summary>Where the character lands; the first bursts appear here too.</summary>
    public SceneObject? character_position2;

    /// <summary>The rating prompt, grown from nothing; optional for the presentation.</summary>
    public SceneObject? rate_us_popup;

    /// <summary>The cheer with the first bursts.</summary>
    public AudioSource? yahwithclapping;

    /// <summary>The praise with the second burst.</summary>
    public AudioSource? goodjob;

    public SceneObject? Particles1;
    public SceneObject? Particles2;
    public SceneObject? Particles3;

    /// <summary>Copied once at each of the seven spots below, in order.</summary>
    public SceneObject? Particles4;

    public SceneObject? Particles4_position1;
    public SceneObject? Particles4_position2;
    public SceneObject? Particles4_position3;
    public SceneObject? Particles4_position4;
    public SceneObject? Particles4_position5;
    public SceneObject? Particles4_position6;
    public SceneObject? Particles4_position7;

    protected override void OnActivate()
    {
        Required(Old_Process, nameof(Old_Process)).SetActive(true);
        Required(Ui_Process, nameof(Ui_Process)).SetActive(false);
    }

    public IEnumerator Final_Scene_Process()
    {
        Required(Old_Process, nameof(Old_Process)).SetActive(false);
        Required(Ui_Process, nameof(Ui_Process)).SetActive(true);

        MoveCharacter(Required(character_position1, nameof(character_position1)), 0f);
        yield return Wait.Seconds(0.1f);

        MoveCharacter(Required(character_position2, nameof(character_position2)), 1f);
        yield return Wait.Seconds(1f);

        Required(yahwithclapping, nameof(yahwithclapping)).Play();
        SpawnAtLanding(Particles1);
        SpawnAtLanding(Particles2);
        yield return Wait.Seconds(1f);

        Required(goodjob, nameof(goodjob)).Play();
        SpawnAtLanding(Particles3);
        yield return Wait.Seconds(BurstStep);

        SpawnSmallBurst(Particles4_position1, nameof(Particles4_position1));
        yield return Wait.Seconds(BurstStep);
        SpawnSmallBurst(Particles4_position2, nameof(Particles4_position2));
        yield return Wait.Seconds(BurstStep);
        SpawnSmallBurst(Particles4_position3, nameof(Particles4_position3));
        yield return Wait.Seconds(BurstStep);
        SpawnSmallBurst(Particles4_position4, nameof(Particles4_position4));
        yield return Wait.Seconds(BurstStep);
        SpawnSmallBurst(Particles4_position5, nameof(Particles4_position5));
        yield return Wait.Seconds(BurstStep);
        SpawnSmallBurst(Particles4_position6, nameof(Particles4_position6));
        yield return Wait.Seconds(BurstStep);
        SpawnSmallBurst(Particles4_position7, nameof(Particles4_position7));

        if (rate_us_popup != null)
            World.Tweens.Run(new TweenRequest
            {
                Target = rate_us_popup,
                Kind = TweenKind.Scale,
                To = Vector3.One,
                Time = 2f,
                Delay = 1f,
                Ease = Ease.OutBounce,
                Loop = LoopMode.None,
                Message = CompletionMessage,
            });
    }

    public void Not_Rate_Me() =>
        World.Tweens.Run(new TweenRequest
        {
            Target = Required(rate_us_popup, nameof(rate_us_popup)),
            Kind = TweenKind.Scale,
            To = Vector3.Zero,
            Time = 1f,
            Delay = 0f,
            Ease = Ease.OutBounce,
            Loop = LoopMode.None,
            Message = CompletionMessage,
            MessageTarget = Object,
        });

    private void MoveCharacter(SceneObject to, float time) =>
        World.Tweens.Run(new TweenRequest
        {
            Target = Required(character, nameof(character)),
            Kind = TweenKind.Move,
            To = to.Transform.Position,
            Time = time,
            Delay = 0f,
            Ease = Ease.OutBounce,
            Loop = LoopMode.None,
            Message = CompletionMessage,
        });

    private void SpawnAtLanding(SceneObject? template)
    {
        if (template == null) return;
        World.Copy(template, Required(character_position2, nameof(character_position2)).Transform.Position);
    }

    private void SpawnSmallBurst(SceneObject? spot, string field)
    {
        if (Particles4 == null) return;
        World.Copy(Particles4, Required(spot, field).Transform.Position);
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"{this}: {field} is not set");
}
