using Salon.Engine.Core;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>A designer value waiting to be set once every object of the file exists.</summary>
internal sealed record PendingField(Component Component, FieldSlot Slot, YamlNode Value, string ObjectPath, string FieldName);
