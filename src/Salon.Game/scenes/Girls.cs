using Salon.Engine.Scenes;

namespace Salon.Game.Scenes;

/// <summary>The four girls of the game, in the line-up's order; the first is the one shown until a girl is picked.</summary>
public static class Girls
{
    public static readonly IReadOnlyList<Girl> All =
    [
        new("Bella", Girl.Layers),
        new("Lilly", "girl_lilly/"),
        new("Ella", "girl_ella/"),
        new("Jenny", "girl_jenny/"),
    ];

    public static Girl First => All[0];

    public static Girl? Named(string name) => All.FirstOrDefault(g => g.Name == name);

    /// <summary>For the scene check: every other girl's picture wherever a scene names one of the first girl's.</summary>
    public static ISpriteStandIns StandIns { get; } = new EachGirlsPictures();

    private sealed class EachGirlsPictures : ISpriteStandIns
    {
        public IEnumerable<SpriteStandIn> StandInsFor(string path)
        {
            foreach (var girl in All)
                if (girl.Picture(path) is var own && own != path) yield return new SpriteStandIn(own, girl.Name);
        }
    }
}
