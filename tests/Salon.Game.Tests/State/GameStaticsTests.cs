/*
 * Guards the rule that GameStatics.Reset restores every changeable static of the game, and that an
 * isolated flow works on statics of its own. StaticFields searches types by reflection and names
 * the fields a given reset leaves changed. The small nested types at the end give that search
 * known gaps to find.
 */
using System.Numerics;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.State;

/// <summary>
/// One reset for every static of the game, and statics of its own for each test that starts a game, which begins as
/// a new process would. These tests change the process's statics, so they run alone.
/// </summary>
[Collection(TestCollections.ProcessStatics)]
public class GameStaticsTests
{
    [Fact]
    public void The_reset_puts_back_every_static_field_of_the_game_generic_kinds_included()
    {
        var game = typeof(GameStatics).Assembly.GetTypes();
        var found = StaticFields.Changeable(game).Select(f => f.Field.Name).ToList();
        // Proves that the search finds fields at all; an empty search would make the next
        // assertion pass for nothing.
        Assert.Contains("_process", found);
        Assert.Empty(StaticFields.NotPutBack(game, GameStatics.Reset));
    }

    [Fact]
    public void A_static_left_out_of_the_reset_is_named_a_closed_generic_kind_included()
    {
        Type[] types = [typeof(Covered), typeof(Forgotten), typeof(Kind<>), typeof(OneKind), typeof(WithLambda)];
        var missed = StaticFields.NotPutBack(types, Covered.Reset);
        // Kept is missing because it is readonly, and Other because Covered.Reset restores it. The
        // auto property appears under its backing field's name, which sorts before Count as '<'
        // comes before 'C' in ordinal order.
        Assert.Equal(["Forgotten.<Latest>k__BackingField", "Forgotten.Count", "Kind<OneKind>.Press"], missed.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Each_drag_tool_kind_keeps_its_own_press_position_until_the_reset()
    {
        Drag_Latest.setPosOnUP = new Vector2(1, 2);
        Drag1.setPosOnUP = new Vector2(3, 4);
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4)), (Drag_Latest.setPosOnUP, Drag1.setPosOnUP));
        GameStatics.Reset();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (Drag_Latest.setPosOnUP, Drag1.setPosOnUP));
    }

    [Fact]
    public async Task An_isolated_flow_has_statics_of_its_own_which_the_tasks_it_starts_share()
    {
        GameStatics.Reset();
        var process = GameManager.Instance;

        static (GameManager Own, GameManager InItsTask) Game()
        {
            // Called inside the task, so the new statics belong to that flow and to the task
            // started from it, and the test's own flow keeps the process's.
            GameStatics.Isolate();
            GameManager.Instance.coin_score = 5;
            Drag1.setPosOnUP = new Vector2(3, 4);
            return (GameManager.Instance, Task.Run(() => GameManager.Instance).Result);
        }
        var (one, two) = (await Task.Run(Game), await Task.Run(Game));

        Assert.Same(one.Own, one.InItsTask);
        Assert.NotSame(one.Own, two.Own);
        Assert.Same(process, GameManager.Instance);
        Assert.Equal((0, Vector2.Zero), (process.coin_score, Drag1.setPosOnUP));
    }

    private static class Covered
    {
        public static bool Done = true;
        public static object? Held;

        public static void Reset()
        {
            (Done, Held) = (true, null);
            // Press is not restored here, which gives the third name the test expects.
            Kind<OneKind>.Other = 0;
        }
    }

    private static class Forgotten
    {
        public static int Count = 1;
        public static readonly List<int> Kept = [];

        public static string? Latest { get; set; }
    }

    private abstract class Kind<T>
    {
        public static Vector2 Press = Vector2.Zero;
        public static int Other;
    }

    /// <summary>
    /// Passing itself as T makes Kind&lt;OneKind&gt; a closed type with real storage, which the
    /// open Kind&lt;&gt; lacks.
    /// </summary>
    private sealed class OneKind : Kind<OneKind>;

    private static class WithLambda
    {
        public static Func<int, int> Twice() => x => x * 2;  // its cached delegate is the compiler's, not state
    }
}
