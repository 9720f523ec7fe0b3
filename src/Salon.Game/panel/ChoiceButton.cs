using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Engine.UI;
using Salon.Game.Scenes;

namespace Salon.Game.Panel;

/// <summary>
/// One choice on a panel (a hair style, a lens colour, a paint, a tab): a tap sends <see cref="Message"/> with
/// <see cref="Number"/> to <see cref="Target"/> and, when <see cref="Folder"/> is set, shows that number's picture
/// on every object in <see cref="Shows"/> at once, so a child sees the change the moment they tap. The choice
/// pops, bursts and clicks, and the group's "chosen" mark moves onto it. The tap comes through the UI layer, so a
/// swipe across the panel is no tap; while the choice's box collider is switched off (the panel gliding into
/// place) it takes no tap at all.
/// </summary>
public sealed class ChoiceButton : Component, IUiEventHandler, INamesSprites
{
    private const float PopScale = 1.18f;
    private const float PopSeconds = 0.3f;

    public SceneObject? Target;
    public string Message = "";
    public int Number;

    /// <summary>The look folder of the picture the number stands for ("hairs/", "Lenses/"); empty shows nothing.</summary>
    public string Folder = "";

    public SceneObject[] Shows = [];

    /// <summary>Optional: the colour row that draws the shown picture in the colour on show (the hair's).</summary>
    public ColourRow? Colours;

    public SceneObject? Particles;
    public AudioSource? Sound;

    /// <summary>The group's "chosen" mark, which a tap puts on this choice.</summary>
    public ChosenMark? Mark;

    /// <summary>Also sends the message, without the rest, when the scene starts (the tab a panel opens on).</summary>
    public bool SendOnStart;

    private Vector3 _restScale;

    public IEnumerable<string> SpritePaths => Folder.Length > 0 ? [Folder + Number] : [];

    public bool Handles(UiEventKind kind) => kind == UiEventKind.PointerClick;

    public void Handle(UiEvent e) => Choose();

    protected override void OnCreate() => _restScale = Transform.LocalScale;

    protected override void OnActivate()
    {
        if (SendOnStart) Send();
    }

    /// <summary>What a tap does.</summary>
    public void Choose()
    {
        if (!IsLive || Object.Get<BoxCollider2D>() is { Enabled: false }) return;
        Send();
        if (Folder.Length > 0)
            foreach (var part in Shows) LookSprites.Show(World, part, Folder, Number);
        Colours?.Sprite_Change(Number);
        Mark?.Put(Object);
        if (Particles != null) World.Copy(Particles, Transform.Position);
        Sound?.Play();
        Pop();
    }

    private void Send()
    {
        if (Target != null && Message.Length > 0) Target.Send(Message, Number);
    }

    private void Pop()
    {
        Transform.LocalScale = _restScale * PopScale;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object, Kind = TweenKind.Scale, To = _restScale, Time = PopSeconds, Ease = Ease.OutBack,
        });
    }
}
