namespace Salon.Engine.Scenes.Yaml;

/// <summary>A sprite or sound that a file names by resource path, and where.</summary>
internal sealed record ResourceUse(ResourceKind Kind, string Path, int Line, int Column, string ObjectPath, string FieldName);
