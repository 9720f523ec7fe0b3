using Salon.Engine.Core;

namespace Salon.Game.Panel;

/// <summary>
/// The page anchors of the scene's tool panel: page n rests at the local position of entry n. The scene controller
/// on "Scene1" hands out its <c>panels</c> through this (the hair styles' own pages while they are on show), so the
/// swipe needs nothing else from it.
/// </summary>
public interface IToolPanelPages
{
    IReadOnlyList<SceneObject> Pages { get; }
}
