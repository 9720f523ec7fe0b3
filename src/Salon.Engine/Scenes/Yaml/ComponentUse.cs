using Salon.Engine.Core;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>Where a file puts a component, and the component it built there (the scene check reads both).</summary>
internal sealed record ComponentUse(Component Component, int Line, int Column, string ObjectPath)
{
    public Type Type => Component.GetType();
}
