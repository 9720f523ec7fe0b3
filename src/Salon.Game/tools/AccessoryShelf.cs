using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Game.Panel;

namespace Salon.Game.Tools;

/// <summary>
/// The accessories' shelf: what its accessories share (the area that counts as on her, with its margin, the
/// kinds and their places, the fix sound and the sparkle) and its pages, shown one at a time: a tab's
/// <see cref="Show_Page"/> shows its page and rings the tab. It opens on the first page.
/// </summary>
public sealed class AccessoryShelf : Component, IShowsInTurn, ICheckedInScene
{
    /// <summary>The object whose drawn bounds count as "on the girl".</summary>
    public SceneObject? Area;

    /// <summary>How far round <see cref="Area"/>'s bounds a drop still counts as on her, in world units.</summary>
    public float Margin = 0.6f;

    public List<AccessoryKind> Kinds = new();

    public AudioSource? FixSound;
    public SceneObject? Particles;

    /// <summary>The pages of accessories, one shown at a time.</summary>
    public SceneObject[] Pages = [];

    /// <summary>The ring on the tab of the page on show (the tabs are its choices, numbered by page).</summary>
    public ChosenMark? TabMark;

    IEnumerable<SceneObject?> IShowsInTurn.InTurn => Pages;

    /// <summary>The page on show.</summary>
    public int Page { get; private set; }

    protected override void OnActivate()
    {
        // Every accessory first notes its place and puts itself on her if she wears it, hidden page or not.
        foreach (var page in Pages)
            foreach (var accessory in page.Children.Select(c => c.Get<AccessoryDrag>()).OfType<AccessoryDrag>().ToList())
                accessory.Settle();
        Show_Page(0);
    }

    public void Show_Page(int page)
    {
        if (page < 0 || page >= Pages.Length) return;
        Page = page;
        for (var i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == page);
        TabMark?.PutOn(page);
    }

    /// <summary>The kind of this name, or null when the shelf has none.</summary>
    public AccessoryKind? KindNamed(string name) => Kinds.FirstOrDefault(k => k.Name == name);

    public IEnumerable<string> CheckScene(SceneCheckContext scene)
    {
        foreach (var kind in Kinds)
            if (kind.Spots.Count == 0) yield return $"{nameof(AccessoryShelf)}: the kind '{kind.Name}' has no place on her";
    }
}
