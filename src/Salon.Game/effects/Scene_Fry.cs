using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.Effects;

/// <summary>Reveals the finished dish: a designer-set message calls <see cref="Function1"/>.</summary>
[RequiresObjects("Bowl")]
public sealed class Scene_Fry : Component
{
    /// <summary>Switches on the result of the object named "Bowl".</summary>
    public void Function1()
    {
        var bowl = World.Find("Bowl") ?? throw new InvalidOperationException($"{this}: there is no object named 'Bowl'");
        var result = bowl.Get<Result_img>() ?? throw new InvalidOperationException($"{this}: 'Bowl' has no Result_img");
        result.Enabled = true;
    }
}
