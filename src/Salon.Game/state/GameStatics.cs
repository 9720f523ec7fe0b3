using System.Numerics;
using Salon.Game.Fx;
using Salon.Game.Menu;

namespace Salon.Game.State;

/// <summary>
/// Everything the game keeps for the whole process, declared in one place with its reset beside it: the game-state
/// record, the surviving keep-one objects, whether a slide is running and each drag-tool kind's press position. The
/// types that use them reach them through their own members (<see cref="GameManager.Instance"/>,
/// <see cref="Dont_Destroy_Script.Instance"/>, <see cref="BgSoundController.Instance"/>,
/// <see cref="SlideEffect.isSlideEffectDone"/>, each kind's <c>setPosOnUP</c>). A new static of the game goes in
/// <see cref="Values"/>, which a reset makes anew; a test finds every static field of the game and checks that the
/// reset covers it.
/// </summary>
/// <remarks>
/// The game plays in one flow of control, so its values are the process's. A test may give its own flow of control
/// values of its own (<see cref="Isolate"/>): tests that each start a game then run side by side without meeting.
/// </remarks>
public static class GameStatics
{
    /// <summary>The values, all at their first values when made.</summary>
    private sealed class Values
    {
        /// <summary>The game-state record, created on first use.</summary>
        public GameManager? Record;

        /// <summary>The first <see cref="Dont_Destroy_Script"/>, which survives every scene load.</summary>
        public Dont_Destroy_Script? KeptObject;

        /// <summary>The first <see cref="BgSoundController"/>, whose music plays on across scenes.</summary>
        public BgSoundController? Music;

        /// <summary>False while a <see cref="SlideEffect"/> turns something.</summary>
        public bool SlideEffectDone = true;

        /// <summary>Each drag-tool kind's press position, one for all the tools of the kind (only one is held at a time).</summary>
        public readonly Dictionary<Type, Vector2> PressPositions = new();
    }

    private static Values _process = new();
    private static readonly AsyncLocal<Values?> Isolated = new();

    private static Values Current => Isolated.Value ?? _process;

    internal static GameManager? Record { get => Current.Record; set => Current.Record = value; }

    internal static Dont_Destroy_Script? KeptObject { get => Current.KeptObject; set => Current.KeptObject = value; }

    internal static BgSoundController? Music { get => Current.Music; set => Current.Music = value; }

    internal static bool SlideEffectDone { get => Current.SlideEffectDone; set => Current.SlideEffectDone = value; }

    internal static Vector2 PressPosition(Type kind) => Current.PressPositions.GetValueOrDefault(kind);

    internal static void SetPressPosition(Type kind, Vector2 position) => Current.PressPositions[kind] = position;

    /// <summary>Every value back to its first, as in a new process (in this flow of control only, once it is isolated).</summary>
    public static void Reset()
    {
        if (Isolated.Value != null) Isolated.Value = new Values();
        else _process = new Values();
    }

    /// <summary>
    /// Gives the calling flow of control (and the tasks and threads it starts) fresh values of its own, apart from the
    /// process's and every other flow's: a test calls this before each game it starts.
    /// </summary>
    public static void Isolate() => Isolated.Value = new Values();
}
