using System.Collections;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scheduling;
using Salon.Engine.Tweening;

namespace Salon.Game.Tools;

/// <summary>
/// The way home of a tool that is let go: it glides back to where it was picked up, and one let go away from
/// its work gives a small shake there, so the child sees it did not take. Picked up again on the way, it stops
/// where it is and still calls that place home.
/// </summary>
internal sealed class HomeGlide
{
    public const float Seconds = 0.3f;
    public const float ShakeSeconds = 0.35f;
    public static readonly Vector3 ShakeAmount = new(0.12f, 0.05f, 0f);

    private Routine? _trip;
    private Tween? _move;
    private Tween? _shake;

    /// <summary>Where the tool is going, or standing and shaking; null once it rests.</summary>
    public Vector3? Home { get; private set; }

    /// <summary>The whole trip takes this long, the shake included.</summary>
    public static float TripSeconds(bool shake) => Seconds + (shake ? ShakeSeconds : 0f);

    public void Start(Component tool, Vector3 home, bool shake)
    {
        Stop(tool);
        Home = home;
        _trip = tool.StartRoutine(Trip(tool, home, shake));
    }

    /// <summary>Ends the trip where the tool is; the home it was going to, or null when it was resting.</summary>
    public Vector3? Stop(Component tool)
    {
        var home = Home;
        if (_trip != null) tool.StopRoutine(_trip);
        _move?.Stop();
        _shake?.Stop();
        _trip = null;
        _move = _shake = null;
        Home = null;
        return home;
    }

    private IEnumerator Trip(Component tool, Vector3 home, bool shake)
    {
        var obj = tool.Object;
        _move = obj.World!.Tweens.Run(new TweenRequest { Target = obj, Kind = TweenKind.Move, To = home, Time = Seconds, Ease = Ease.OutSine });
        // The tween arrives exactly; one that something else replaced (a step controller's slide) is left to it.
        while (_move is { IsDone: false }) yield return null;
        if (shake && obj.Transform.Position == home)
        {
            _shake = obj.World!.Tweens.Run(new TweenRequest { Target = obj, Kind = TweenKind.Shake, To = ShakeAmount, Time = ShakeSeconds });
            while (_shake is { IsDone: false }) yield return null;
        }
        _move = _shake = null;
        _trip = null;
        Home = null;
    }
}
