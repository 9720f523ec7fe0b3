using System.Numerics;
using Salon.Game.Fx;
using Salon.Game.Menu;

namespace Salon.Game.State;

/// <summary>
/// Everything the game keeps for the whole process, declared in one place with its reset beside it: the game-state
/// record, the surviving keep-one objects, whether a slide is running and each drag-tool kind's press position. The
/// types that use them reach them through their own members (<see cref="GameManager.Instance"/>,
/// <see cref="Dont_Destroy_Script.Instance"/>, <see cref="BgSoundController.Instance"/>,
/// <see cref="SlideEffect.isSlideEffectDone"/>, each kind's <c>setPosOnUP</c>). A new static of the game goes here,
/// with its line in <see cref="Reset"/>; a test finds every static field of the game and checks that the reset
/// covers it.
/// </summary>
public static class GameStatics
{
    /// <summary>The game-state record, created on first use.</summary>
    internal static GameManager? Record;

    /// <summary>The first <see cref="Dont_Destroy_Script"/>, which survives every scene load.</summary>
    internal static Dont_Destroy_Script? KeptObject;

    /// <summary>The first <see cref="BgSoundController"/>, whose music plays on across scenes.</summary>
    internal static BgSoundController? Music;

    /// <summary>False while a <see cref="SlideEffect"/> turns something.</summary>
    internal static bool SlideEffectDone = true;

    /// <summary>Each drag-tool kind's press position, one for all the tools of the kind (only one is held at a time).</summary>
    private static Dictionary<Type, Vector2> _pressPositions = new();

    internal static Vector2 PressPosition(Type kind) => _pressPositions.GetValueOrDefault(kind);

    internal static void SetPressPosition(Type kind, Vector2 position) => _pressPositions[kind] = position;

    /// <summary>Every static back to its first value, as in a new process: a test calls this before each game it starts.</summary>
    public static void Reset()
    {
        Record = null;
        KeptObject = null;
        Music = null;
        SlideEffectDone = true;
        _pressPositions = new Dictionary<Type, Vector2>();
    }
}
