using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;

namespace Salon.Game.Scenes;

/// <summary>At activation its object walks the scene's path "girl1" with the tween engine's defaults.</summary>
[RequiresPaths(Path)]
public sealed class Scene2 : Component
{
    public const string Path = "girl1";

    protected override void OnActivate() =>
        World.Tweens.Run(new TweenRequest { Target = Object, Kind = TweenKind.MovePath, PathName = Path });
}
