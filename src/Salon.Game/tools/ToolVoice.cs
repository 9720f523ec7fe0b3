using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Game.Tools;

/// <summary>
/// Plays a tool's one-shot sounds (its voice line, its fix sound) through one audio source on the tool. One source
/// serves every such sound: adding a new one for each fix-sound frame would pile up sixty components a second
/// while the tool stays inside. A value kept in a field, so a copied tool starts with no source of its own.
/// </summary>
internal struct ToolVoice
{
    private AudioSource? _added;

    /// <summary>Through a source the tool adds for its one-shots, once (again if it was removed).</summary>
    public void PlayOwn(SceneObject tool, AudioClip clip)
    {
        if (_added is null || _added.IsRemoved)
        {
            _added = new AudioSource { PlayOnCreation = false };
            tool.Add(_added);
        }
        _added.PlayOnce(clip);
    }

    /// <summary>Through the tool's first audio source, whichever it is; one is added only when it has none.</summary>
    public static void PlayThroughFirst(SceneObject tool, AudioClip clip)
    {
        var source = tool.Get<AudioSource>();
        if (source is null)
        {
            source = new AudioSource { PlayOnCreation = false };
            tool.Add(source);
        }
        source.PlayOnce(clip);
    }
}
