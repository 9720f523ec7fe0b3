/*
 * Tells sprite paths from sound paths, so that ValueReader can choose the reference key and the
 * asset lookup that belong together.
 */
namespace Salon.Engine.Scenes.Yaml;

internal enum ResourceKind
{
    Sprite,
    Clip,
}
