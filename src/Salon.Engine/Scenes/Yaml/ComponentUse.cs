namespace Salon.Engine.Scenes.Yaml;

/// <summary>Where a file puts a component of a type (the scene check needs it for required names).</summary>
internal sealed record ComponentUse(Type Type, int Line, int Column, string ObjectPath, Core.Component Instance);
