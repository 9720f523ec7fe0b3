using Salon.Engine.Animation;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Game.Scenes;

/// <summary>
/// The girl line-up's cues, called by name from the events of the "Girls" animator: the next stage of the
/// line-up, which girl is drawn in front, and each girl's introduction. Every object is looked up by its name at
/// the moment of the call.
/// </summary>
[RequiresObjects(GirlsObject, "girl_1", "girl_2", "girl_3", "girl_4", "Bella (1)", "lilly", "lilly (1)", "ella",
    "Ella (1)", "jenny", "jenny (1)")]
public sealed class event_call : Component
{
    public const string GirlsObject = "Girls";

    /// <summary>The designer's list of the girls; the cues do not use it.</summary>
    public SceneObject[] names = Array.Empty<SceneObject>();

    public void Round_1() => Play("Girls_Selection_Anime");

    public void Round_2() => Play("round2");

    public void Round_3() => Play("round3");

    public void Round_4() => Play("round4");

    public void Anime_2_Play() => Play("girl_2_anime");

    public void Set_Layer_Func()
    {
        Layer("girl_2", 3);
        Layer("girl_4", 5);
    }

    public void Set_Layer_Func2()
    {
        Layer("girl_3", 5);
        Layer("girl_4", 4);
        Layer("girl_1", 3);
    }

    public void Set_Layer_Func3()
    {
        Layer("girl_3", 3);
        Layer("girl_4", 4);
        Layer("girl_1", 5);
        Layer("girl_2", 4);
    }

    public void Set_Layer_Func4()
    {
        Layer("girl_3", 4);
        Layer("girl_4", 3);
        Layer("girl_1", 4);
        Layer("girl_2", 5);
    }

    public void Bella()
    {
        World.Log.Debug("bella is calling");
        Call("Bella (1)");
    }

    public void lilly() => Introduce("lilly", "lilly (1)");

    public void ella() => Introduce("ella", "Ella (1)");

    public void jenny() => Introduce("jenny", "jenny (1)");

    /// <summary>An event may name this with four numbers; it changes nothing.</summary>
    public void Change_Layer(int g1, int g2, int g3, int g4)
    {
    }

    private void Play(string state) => Required<Animator>(GirlsObject).Play(state);

    private void Layer(string girl, int order) => Required<SpriteRenderer>(girl).SortingOrder = order;

    private void Introduce(string plate, string caller)
    {
        Required<SpriteRenderer>(plate).Enabled = true;
        Call(caller);
    }

    private void Call(string caller) => Required<AudioSource>(caller).Play();

    private T Required<T>(string name) where T : Component
    {
        var obj = World.Find(name) ?? throw new InvalidOperationException($"{this}: there is no object named '{name}'");
        return obj.Get<T>() ?? throw new InvalidOperationException($"{this}: '{name}' has no {typeof(T).Name}");
    }
}
