using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Game.Fx;
using Salon.Game.Services;

namespace Salon.Game.Menu;

/// <summary>
/// The main menu. On activation the title grows, then wobbles with two bursts, then the three buttons arrive one
/// after another (from above, from the left, from the right), each landing with a burst. Every step is the
/// completion message of the tween before it, so the steps never overlap. A tap anywhere during the entrance
/// finishes it at once, so a child who knows the way need not wait for Play. The buttons call
/// <see cref="PlayGame"/>, <see cref="MoreGame"/> and <see cref="RateGame"/>.
/// </summary>
[LoadsScenes(PlaySceneIndex)]
public sealed class Main_Manue : Component, IEveryFrame
{
    /// <summary>How far the first three buttons start from their places.</summary>
    private const float FlyInDistance = 20f;

    private const int BurstSortingOrder = 100;

    /// <summary>The scene after the menu: the girls' line-up.</summary>
    public const int PlaySceneIndex = 2;

    /// <summary>Burst at the title once it has grown.</summary>
    public SceneObject? Particles1;

    /// <summary>Burst at the first button when Play is pressed; removed after 2 s.</summary>
    public SceneObject? Particles2;

    /// <summary>Burst at each button as it lands.</summary>
    public SceneObject? Particles3;

    /// <summary>Burst at the title, together with <see cref="Particles1"/>.</summary>
    public SceneObject? Particles4;

    /// <summary>The menu buttons; entries 0, 1 and 2 fly in, any others stand still.</summary>
    public SceneObject[] Arrays = [];

    /// <summary>Filled at activation: one marker per button, where that button stands in the scene as designed.</summary>
    public SceneObject[] ArrayPosition = [];

    /// <summary>The marker template; only its position matters.</summary>
    public SceneObject? tempObjectUse;

    public SceneObject? title_name;

    /// <summary>The steps of the entrance reached so far: 1 once the title has grown, 4 once the last button is in.</summary>
    private int _reached;

    /// <summary>Whether the entrance is still under way.</summary>
    public bool Entering => _reached < 4;

    protected override void OnActivate()
    {
        if (Arrays.Length < 3) throw new InvalidOperationException($"{this}: Arrays needs at least three buttons, it has {Arrays.Length}");
        var marker = Required(tempObjectUse, nameof(tempObjectUse));
        var title = Required(title_name, nameof(title_name));
        Required(Particles1, nameof(Particles1));
        Required(Particles2, nameof(Particles2));
        Required(Particles3, nameof(Particles3));
        Required(Particles4, nameof(Particles4));
        for (var i = 0; i < Arrays.Length; i++) Required(Arrays[i], $"{nameof(Arrays)}[{i}]");

        ArrayPosition = new SceneObject[Arrays.Length];
        for (var i = 0; i < Arrays.Length; i++) ArrayPosition[i] = World.Copy(marker, Arrays[i].Transform.Position);

        MoveAway(Arrays[0], new Vector2(0f, FlyInDistance));
        MoveAway(Arrays[1], new Vector2(-FlyInDistance, 0f));
        MoveAway(Arrays[2], new Vector2(FlyInDistance, 0f));

        World.Tweens.Run(new TweenRequest
        {
            Target = title,
            Kind = TweenKind.Scale,
            To = new Vector3(1f, 1f, title.Transform.LocalScale.Z),
            Time = 3f,
            Delay = 0.5f,
            Ease = Ease.Linear,
            Loop = LoopMode.None,
            Message = nameof(Coming_Buttons1),
            MessageTarget = Object,
        });
    }

    /// <summary>A tap anywhere while the entrance is under way: every step still to come is done at once.</summary>
    public void OnFrame()
    {
        if (Entering && World.Input.PointerPressed) FinishEntrance();
    }

    public void FinishEntrance()
    {
        if (!Entering) return;
        if (_reached < 1)
        {
            var title = title_name!;
            World.Tweens.StopAll(title);
            title.Transform.LocalScale = new Vector3(1f, 1f, title.Transform.LocalScale.Z);
            StartWobble();
        }
        for (var i = Math.Max(0, _reached - 1); i < 3; i++)
        {
            World.Tweens.StopAll(Arrays[i]);
            Arrays[i].Transform.Position = ArrayPosition[i].Transform.Position;
            Burst(Particles3!, Arrays[i].Transform.Position);
        }
        _reached = 4;
    }

    public void Coming_Buttons1()
    {
        StartWobble();
        FlyIn(0, nameof(Coming_Buttons2));
    }

    private void StartWobble()
    {
        _reached = 1;
        var title = title_name!;
        title.Add<JallyEffect>();
        Burst(Particles4!, title.Transform.Position);
        Burst(Particles1!, title.Transform.Position);
    }

    public void Coming_Buttons2()
    {
        _reached = 2;
        Burst(Particles3!, Arrays[0].Transform.Position);
        FlyIn(1, nameof(Coming_Buttons3));
    }

    public void Coming_Buttons3()
    {
        _reached = 3;
        Burst(Particles3!, Arrays[1].Transform.Position);
        FlyIn(2, nameof(Coming_Buttons4));
    }

    public void Coming_Buttons4()
    {
        _reached = 4;
        Burst(Particles3!, Arrays[2].Transform.Position);
    }

    /// <summary>Not locked: every press bursts and asks for the next scene; the first load wins.</summary>
    public void PlayGame()
    {
        var burst = World.Copy(Required(Particles2, nameof(Particles2)), Arrays[0].Transform.Position);
        World.Remove(burst, 2f);
        Invoke(nameof(NextScene), 2f);
    }

    public void NextScene() => World.LoadScene(PlaySceneIndex);

    public void MoreGame() => World.Web.Open(GameSettings.MakerStorePage(World));

    public void RateGame()
    {
        World.Web.Open(GameSettings.GameStorePage(World));
        World.Log.Debug("test");
    }

    /// <summary>Reads the world position and writes the local one, with z at 0.</summary>
    private static void MoveAway(SceneObject button, Vector2 offset)
    {
        var p = button.Transform.Position;
        button.Transform.LocalPosition = new Vector3(p.X + offset.X, p.Y + offset.Y, 0f);
    }

    private void FlyIn(int index, string next) =>
        World.Tweens.Run(new TweenRequest
        {
            Target = Arrays[index],
            Kind = TweenKind.Move,
            To = ArrayPosition[index].Transform.Position,
            Time = 2f,
            Delay = 1f,
            Ease = Ease.OutBounce,
            Loop = LoopMode.None,
            Message = next,
            MessageTarget = Object,
        });

    private void Burst(SceneObject template, Vector3 at)
    {
        var copy = World.Copy(template, at);
        var renderer = copy.Get<Renderer>()
            ?? throw new InvalidOperationException($"{this}: the burst '{template.Name}' has no renderer");
        renderer.SortingOrder = BurstSortingOrder;
    }

    private SceneObject Required(SceneObject? value, string field) =>
        value ?? throw new InvalidOperationException($"{this}: {field} is not set");
}
